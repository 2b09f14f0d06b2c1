using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>A label that follows a value each frame (notes such as the searches left this month).</summary>
public sealed class LiveText : Behaviour
{
    public Func<string> text = () => "";

    protected override void Update()
    {
        if (GetComponent<Text>() is { } t) t.Content = text();
    }
}
