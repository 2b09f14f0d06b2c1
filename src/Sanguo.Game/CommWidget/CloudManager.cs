using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.CommWidget;

/// <summary>A cloud of the menu sky: drifts to <see cref="toTransform"/> at 100 units per second and removes itself there.</summary>
public sealed class CloudManager : Behaviour
{
    public Transform? toTransform;
    public float moveSpeed;

    protected override void Start() => moveSpeed = 100f;

    protected override void Update()
    {
        if (toTransform == null) { GameObject.Destroy(); return; }
        var pos = Transform.Position;
        var end = toTransform.Position;
        if (pos.X <= end.X) GameObject.Destroy();
        Transform.Position = Motion.MoveTowards(pos, end, moveSpeed * Time.DeltaTime);
    }
}
