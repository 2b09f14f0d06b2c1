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

    /// <summary>Frames from now that <see cref="OnlyMarches"/> certainly answers true for, its time-bound parts
    /// (the target, the defeat) reckoned from the distance and the clock with two frames and a thousandth to spare
    /// for rounding; 0 unless it answers true now.</summary>
    internal int SureMarchingFrames(float dt)
    {
        if (!OnlyMarches(dt)) return 0;
        var bd = buduimodel;
        var frames = Frames(Vector3.Distance(Transform.Position, bd.toposition), Step(dt));
        if (bd.isshibai) frames = Math.Min(frames, Frames(ShiBaiMiao - bd.isshibaijishi, dt));
        return frames;
    }

    /// <summary>Frames from now in which <see cref="FarFrom"/> certainly holds: each frame brings the two at most
    /// their two steps nearer (where the other was seen a step ago trails by one step of its own).</summary>
    internal static int SureApartFrames(BuDuiManager a, BuDuiManager b, float dt)
    {
        if (!FarFrom(a, b)) return 0;
        var frames = int.MaxValue;
        if (MayMeet(a.buduimodel, b.buduimodel)) frames = Math.Min(frames, ApartFrames(a, b, dt));
        if (MayMeet(b.buduimodel, a.buduimodel)) frames = Math.Min(frames, ApartFrames(b, a, dt));
        return frames;
    }

    static int ApartFrames(BuDuiManager looking, BuDuiManager seen, float dt)
    {
        var here = new Vector2(looking.Transform.Position.X, looking.Transform.Position.Y);
        var near = MathF.Min(Vector2.Distance(here, new Vector2(seen.Transform.Position.X, seen.Transform.Position.Y)),
            Vector2.Distance(here, new Vector2(seen.buduimodel.currentposition.X, seen.buduimodel.currentposition.Y)));
        return Frames(near - ZaoYuJuLi, looking.Step(dt) + seen.Step(dt));
    }

    // The most one frame can move the army: a defeated one may speed up to the defeated speed.
    float Step(float dt) => MathF.Max(moveSpeed, buduimodel.isshibai ? ShiBaiSpeed : 0) * dt;

    static int Frames(float room, float perFrame) =>
        perFrame <= 0 ? int.MaxValue : (int)Math.Clamp(MathF.Floor(room / perFrame * 0.999f) - 2, 0, int.MaxValue / 2);

    /// <summary>The frame <see cref="OnlyMarches"/> answered for: what <see cref="Update"/> and
    /// <see cref="MoveTo"/> do in it, in the same steps, but for the drawing order, which the next real frame
    /// sets (such frames are passed over only in runs that draw nothing).</summary>
    internal void March(float dt)
    {
        if (buduimodel.isshibai) WearDefeat(dt);
        var bd = buduimodel;
        var pos = Transform.Position;
        bd.currentposition = pos;
        if (picture != null) picture.FlipX = bd.toposition.X < pos.X;
        StepOn(pos, bd.toposition, dt);
    }
}
