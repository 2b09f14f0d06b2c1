using System.Numerics;

namespace Sanguo.Game.Prefabs.Map;

// A march frame in which the army can do nothing but step on: what headless runs pass over (QuietFrames).
public partial class BuDuiManager
{
    /// <summary>Whether this army's next frame of <paramref name="dt"/> scaled seconds could only step it on, the
    /// meetings aside (those depend on the others: see <see cref="FarFrom"/>): it is updated, stands short of its
    /// target, its defeat does not wear off in the frame, and its label and animation stay as they are.</summary>
    internal bool OnlyMarches(float dt)
    {
        if (!HasStarted || !IsActiveAndEnabled || GameObject.IsDestroyed) return false;
        if (animator != null && animator.Set != null && animator.State != "Move") return false;
        if (buduimodel.isshibai && buduimodel.isshibaijishi + dt > ShiBaiMiao) return false;
        return !StandsOnTarget() && !LabelIsStale();
    }

    /// <summary>Neither army can find the other within meeting distance this frame, whichever of the two updates
    /// first: each is checked against where the other stands and against where it stood a step ago (the place
    /// it is seen at until it has moved in this frame).</summary>
    internal static bool FarFrom(BuDuiManager a, BuDuiManager b) =>
        Apart(a, b) && Apart(b, a);

    static bool Apart(BuDuiManager looking, BuDuiManager seen)
    {
        if (!MayMeet(looking.buduimodel, seen.buduimodel)) return true;
        var here = new Vector2(looking.Transform.Position.X, looking.Transform.Position.Y);
        return !Within(here, seen.buduimodel.currentposition) && !Within(here, seen.Transform.Position);
    }

    /// <summary>The frame <see cref="OnlyMarches"/> answered for: what <see cref="Update"/> and
    /// <see cref="MoveTo"/> do in it, in the same steps.</summary>
    internal void March(float dt)
    {
        if (buduimodel.isshibai) WearDefeat(dt);
        StepOn(StepFrom(), buduimodel.toposition, dt);
    }
}
