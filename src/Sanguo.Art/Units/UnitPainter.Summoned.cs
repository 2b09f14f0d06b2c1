/*
 * Paints the two summoned creatures, an undead warrior and a snow beast, from their own shapes
 * instead of the clothing helpers that the human figures use. Both go from the far limbs through
 * the body to the near limbs, with the far side in a darker shade to give depth. The warrior is
 * drawn on the skeleton it receives, while the beast first derives a hunched one and takes its
 * joints from that. Faction colour appears only on added cloth and on the shield, so the bodies
 * look the same for all sides.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

internal static partial class UnitPainter
{
    /// <summary>骷髅战士: bare bones, a skull, a notched sword and a small round shield; a rag of faction colour.</summary>
    static void SkeletonWarrior(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var bone = Palette.Bone;
        var shade = Palette.Darken(bone, 0.25f);
        // The rag goes first, so the bones cover its root just above the hip.
        Body.Tail(c, Body.Along(s.Hip, s.Neck, 0.1f), 13 * k, 6 * k, MathF.Sin(Wave(f) * Poses.Tau) * 2 * k, faction, 5 * k, Rim(faction));
        Body.Limbs(c, 2.6f * k, shade, s.ShoulderB, s.ElbowB, s.HandB);
        Body.Limbs(c, 3f * k, shade, s.Hip, s.KneeB, s.FootB);
        Body.Boot(c, s.FootB, k * 0.8f, shade);
        // Spine and ribs.
        Body.Limb(c, s.Hip, s.Neck, 2.6f * k, bone);
        using (var ribs = new SKPath())
        {
            for (var i = 0; i < 4; i++)
            {
                // The ribs sit at 15, 30, 45 and 60 percent of the way from neck to hip, and their
                // width shrinks from 7 to 4 units, which tapers the rib cage downwards.
                var a = Body.Along(s.Neck, s.Hip, 0.15f + i * 0.15f);
                var w = (7 - i) * k;
                // Each rib reaches only 0.7 of its width to the back but the full width to the
                // front, because the figure faces right.
                ribs.MoveTo(a.X - w * 0.7f, a.Y + 1.5f * k);
                ribs.QuadTo(a.X, a.Y - 2 * k, a.X + w, a.Y + 1.5f * k);
            }
            // All ribs share one path, stroked in ink and then 2 pixels narrower in bone, so a 1
            // pixel outline remains and no rib's ink crosses another's bone.
            using var ink = Ink.Line(Palette.Ink, 2.2f * k + 2);
            c.DrawPath(ribs, ink);
            using var white = Ink.Line(bone, 2.2f * k);
            c.DrawPath(ribs, white);
        }
        // Pelvis.
        using (var pelvis = new SKPath())
        {
            pelvis.AddOval(new SKRect(s.Hip.X - 5 * k, s.Hip.Y - 3 * k, s.Hip.X + 5 * k, s.Hip.Y + 2.5f * k));
            Shapes.Inked(c, pelvis, bone, Body.Outline);
        }
        Body.Limbs(c, 3f * k, bone, s.Hip, s.KneeF, s.FootF);
        Body.Boot(c, s.FootF, k * 0.8f, bone);
        // Skull with dark sockets and a glint of ghost-fire.
        using (var skull = new SKPath())
        {
            skull.AddCircle(s.Head.X, s.Head.Y - 0.5f * k, 7.8f * k);
            skull.AddRoundRect(new SKRect(s.Head.X - 1 * k, s.Head.Y + 2 * k, s.Head.X + 7 * k, s.Head.Y + 8 * k), 2 * k, 2 * k);
            // Merges the round skull and the jaw into one contour, otherwise the outline would
            // also run through their overlap. Simplify returns null when it fails; the copy then
            // keeps the skull visible, and being a separate object it can be disposed along with
            // the source.
            using var merged = skull.Simplify() ?? new SKPath(skull);
            Shapes.Inked(c, merged, bone, Body.Outline);
        }
        using (var socket = Ink.Fill(Palette.Ink)) c.DrawCircle(s.Head.X + 3.5f * k, s.Head.Y - 0.5f * k, 2.3f * k, socket);
        // Placed slightly ahead of and above the socket's centre and painted over it, so the glow
        // appears to come from inside.
        using (var fire = Ink.Glow(new SKColor(0x9C, 0xFF, 0xD8, 220), 1.5f * k)) c.DrawCircle(s.Head.X + 3.7f * k, s.Head.Y - 0.6f * k, 1.2f * k, fire);
        using (var teeth = Ink.Line(Palette.Ink, 0.8f * k))
            for (var i = 0; i < 3; i++) c.DrawLine(s.Head.X + (1.5f + i * 1.8f) * k, s.Head.Y + 4.5f * k, s.Head.X + (1.5f + i * 1.8f) * k, s.Head.Y + 7.5f * k, teeth);
        // The near arm is drawn next, so its hand covers the grip.
        Tools.Blade(c, s.HandF, Forearm(s.ElbowF, s.HandF) + 70, k, 17, 3.4f, new SKColor(0x9A, 0x8E, 0x7E));
        Body.Limbs(c, 2.6f * k, bone, s.ShoulderF, s.ElbowF, s.HandF);
        // The shield hangs on the far elbow but is painted last, so it shows in front of the ribs
        // instead of being hidden behind them.
        using (var buckler = new SKPath())
        {
            buckler.AddCircle(s.ElbowB.X + 1 * k, s.ElbowB.Y, 5.5f * k);
            using var paint = Ink.Radial(s.ElbowB, 6 * k, Palette.Lighten(faction, 0.1f), Palette.Darken(faction, 0.15f));
            Shapes.Inked(c, buckler, paint, Body.Outline, Rim(faction));
        }
    }

    /// <summary>雪地巨兽: a hunched white beast twice a man's bulk, long arms, horns and tusks.</summary>
    static void SnowBeast(SKCanvas c, Skeleton s0, Pose p, SKColor faction, Frame f)
    {
        // Hunched far forward, with long arms that nearly reach the ground.
        // In the strike it lunges: the whole bulk surges forward behind the claws.
        var lunge = f.State == "Attack" ? 9 * s0.Scale * MathF.Max(0, p.Tool) : 0;
        // Builds the beast's own skeleton from a copied pose with 28 degrees more lean and the
        // shoulder angles shifted 10 degrees apart. The larger foot Y is the lower foot, as Y
        // grows downwards, so the beast stands on the same ground as the incoming figure. From
        // here on the joints must come from s, not s0.
        var s = new Skeleton(p with { Lean = p.Lean + 28, ShF = p.ShF - 10, ShB = p.ShB + 10 }, s0.Hip.X + lunge, s0.FootF.Y > s0.FootB.Y ? s0.FootF.Y : s0.FootB.Y, s0.Scale, 13.5f, 22, 15);
        var k = s.Scale;
        var fur = new SKColor(0xEE, 0xF3, 0xF6);
        var shade = new SKColor(0xB4, 0xC6, 0xD4);
        var skin = new SKColor(0x7E, 0x9A, 0xB4);
        Body.Limbs(c, 7 * k, shade, s.ShoulderB, s.ElbowB, s.HandB);
        Body.Hand(c, s.HandB, 4 * k, skin);
        Body.Limbs(c, 8 * k, shade, s.Hip, s.KneeB, s.FootB);
        Body.Boot(c, s.FootB, k * 1.3f, skin);
        var mid = Body.Mid(s.Hip, s.Neck);
        c.Save();
        // Hump and cloth are laid out upright around the middle of the spine and tilted together
        // by the canvas. The Restore after them must stay paired with the Save, or the legs and
        // head, whose joints already include the lean, would be turned a second time.
        c.RotateDegrees(s.Lean, mid.X, mid.Y);
        using (var hump = new SKPath())
        {
            hump.AddOval(new SKRect(mid.X - 15 * k, mid.Y - 19 * k, mid.X + 13 * k, mid.Y + 17 * k));
            using var coat = Ink.Radial(new SKPoint(mid.X - 3 * k, mid.Y - 8 * k), 26 * k, fur, shade);
            Shapes.Inked(c, hump, coat, Body.Outline);
        }
        // A war-cloth in the faction colour thrown over the hump: the beast's side at a glance.
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(mid.X - 13 * k, mid.Y - 8 * k);
            // The control points rise to 21 units, but the curve itself peaks at about 17.6, so a
            // strip of fur stays visible above the cloth up to the hump's top at 19.
            cloth.CubicTo(mid.X - 8 * k, mid.Y - 21 * k, mid.X + 8 * k, mid.Y - 21 * k, mid.X + 12 * k, mid.Y - 7 * k);
            cloth.LineTo(mid.X + 9 * k, mid.Y + 6 * k);
            cloth.LineTo(mid.X + 3 * k, mid.Y + 2 * k);
            // The lower edge alternates between 6, 2, 7 and 3 units below the middle, which gives
            // the cloth its ragged points.
            cloth.LineTo(mid.X - 3 * k, mid.Y + 7 * k);
            cloth.LineTo(mid.X - 9 * k, mid.Y + 3 * k);
            cloth.Close();
            using var fill = Ink.Vertical(Palette.Lighten(faction, 0.06f), Palette.Darken(faction, 0.12f), mid.Y - 20 * k, mid.Y + 7 * k);
            Shapes.Inked(c, cloth, fill, Body.Outline, Rim(faction));
            using var hem = Ink.Line(Palette.Gold, 1.6f * k);
            c.DrawLine(mid.X - 9 * k, mid.Y + 3 * k, mid.X - 13 * k, mid.Y - 8 * k, hem);
        }
        c.Restore();
        using (var tufts = Ink.Line(Palette.Alpha(shade, 0.9f), 1.4f * k))
            for (var i = 1; i < 7; i++)
            {
                // The canvas is no longer tilted here, so the offset to the back is rotated by the
                // lean by hand. The tufts sit at 1/7 to 6/7 of the spine, leaving out both ends,
                // and their strands hang straight whatever the lean.
                var a0 = Body.Along(s.Hip, s.Neck, i / 7f) + Skeleton.Rot(new SKPoint(-12 * k, 0), s.Lean);
                c.DrawLine(a0, a0 + new SKPoint(-2 * k, 4 * k), tufts);
            }
        Body.Limbs(c, 8 * k, fur, s.Hip, s.KneeF, s.FootF);
        Body.Boot(c, s.FootF, k * 1.3f, skin);
        // The collar comes before the head, which then overlaps its front end.
        Body.Limb(c, s.Neck + new SKPoint(-8 * k, 4 * k), s.Neck + new SKPoint(7 * k, 9 * k), 5 * k, faction, Rim(faction));
        // The beast's head hangs 8 units ahead of the neck instead of using the skeleton's head
        // joint; horn, face, muzzle, eye and tusk are all placed from this point.
        var head = s.Neck + new SKPoint(8 * k, 0);
        // Painted before the face, whose oval covers the base of the horn so that it seems to grow
        // from the fur.
        using (var horn = new SKPath())
        {
            horn.MoveTo(head + new SKPoint(-3 * k, -6 * k));
            horn.QuadTo(head + new SKPoint(-12 * k, -13 * k), head + new SKPoint(-4 * k, -17 * k));
            horn.QuadTo(head + new SKPoint(-7 * k, -11 * k), head + new SKPoint(2 * k, -6 * k));
            horn.Close();
            Shapes.Inked(c, horn, new SKColor(0xCF, 0xC4, 0xA8), Body.Outline);
        }
        using (var face = new SKPath())
        {
            face.AddOval(new SKRect(head.X - 8 * k, head.Y - 7 * k, head.X + 8 * k, head.Y + 7 * k));
            using var fill = Ink.Radial(head, 9 * k, fur, shade);
            Shapes.Inked(c, face, fill, Body.Outline);
        }
        using (var muzzle = new SKPath())
        {
            muzzle.AddOval(new SKRect(head.X + 2 * k, head.Y - 1 * k, head.X + 11 * k, head.Y + 6 * k));
            Shapes.Inked(c, muzzle, skin, Body.Outline);
        }
        using (var eye = Ink.Fill(Palette.Ink)) c.DrawCircle(head.X + 3 * k, head.Y - 3 * k, 1.6f * k, eye);
        using (var glint = Ink.Glow(new SKColor(0x60, 0xD0, 0xFF), 1f * k)) c.DrawCircle(head.X + 3.3f * k, head.Y - 3.3f * k, 0.9f * k, glint);
        // The tusk hangs over the muzzle and its tip ends 3 units below it, so it has to follow
        // the muzzle.
        using (var tusk = Shapes.Polygon(head + new SKPoint(8 * k, 4 * k), head + new SKPoint(10.5f * k, 3.5f * k), head + new SKPoint(10 * k, 9 * k)))
            Shapes.Inked(c, tusk, Palette.Bone, Body.Outline * 0.8f);
        // The near arm comes after the head, so a raised claw passes in front of the face.
        Body.Limbs(c, 7.5f * k, fur, s.ShoulderF, s.ElbowF, s.HandF);
        Body.Hand(c, s.HandF, 4.5f * k, skin);
        using var claw = Ink.Line(Palette.Ink, 1.3f * k);
        // Three claws start 2.2 units apart at the hand and end 2.8 apart, so they spread; the
        // extra 2 units bend all of them downwards.
        for (var i = -1; i <= 1; i++) c.DrawLine(s.HandF + new SKPoint(2.5f * k, i * 2.2f * k), s.HandF + new SKPoint(6 * k, i * 2.8f * k + 2 * k), claw);
    }
}
