using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

internal static partial class UnitPainter
{
    static float Forearm(SKPoint elbow, SKPoint hand) => Skeleton.Angle(elbow, hand);

    /// <summary>刺客: hooded and masked in dark cloth, a dagger in each hand, a faction scarf streaming.</summary>
    static void Assassin(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var cloth = new SKColor(0x3C, 0x3A, 0x44);
        var k = s.Scale;
        Body.Tail(c, s.Neck + new SKPoint(-2 * k, 2 * k), 16 * k, 6 * k, MathF.Sin(Wave(f) * Poses.Tau) * 2 * k, faction, 3.5f * k);
        Tools.Blade(c, s.HandB, Forearm(s.ElbowB, s.HandB) + 60, k, 11, 2.6f, Palette.IronLight);
        BackArm(c, s, cloth, Palette.Skin, 4.5f);
        BackLeg(c, s, cloth, Palette.WoodDark, 5.5f);
        Body.Torso(c, s, 12 * k, 10 * k, cloth);
        Sash(c, s, faction);
        Belt(c, s, faction, 11);
        FrontLeg(c, s, cloth, Palette.WoodDark, 5.5f);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Hood(c, s, HeadR * k, Palette.Darken(cloth, 0.1f));
        Tools.Blade(c, s.HandF, Forearm(s.ElbowF, s.HandF) + (p.Tool > 0.5f ? 0 : 40), k, 12, 2.6f, Palette.IronLight);
        FrontArm(c, s, cloth, Palette.Skin, 4.5f);
    }

    /// <summary>轻甲: leather vest over a tunic, a round helmet with a faction plume, a long spear.</summary>
    static void Spearman(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var tunic = new SKColor(0x8C, 0x7E, 0x62);
        BackArm(c, s, tunic, Palette.Skin);
        BackLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Torso(c, s, 14 * k, 12 * k, tunic);
        using (var vest = Body.TorsoPath(s, 12 * k, 11 * k))
        using (var leather = Ink.Vertical(Palette.Lighten(Palette.Leather, 0.15f), Palette.Darken(Palette.Leather, 0.2f), s.Neck.Y, s.Hip.Y))
        {
            c.Save();
            c.Translate(0, 2 * k);
            Shapes.Inked(c, vest, leather, Body.Outline * 0.8f);
            c.Restore();
        }
        Sash(c, s, faction);
        Belt(c, s, faction, 13);
        FrontLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Helmet(c, s, HeadR * k, Palette.Iron, faction, Wave(f));
        var angle = f.State == "Attack" ? 90 : f.State == "Move" ? 150 : 165;
        Tools.Spear(c, s.HandF, angle, k, 50, faction);
        FrontArm(c, s, tunic, Palette.Skin);
    }

    /// <summary>重甲: iron lamellar, a neck-guarded helmet, a tall shield with the faction band, a broad sword.</summary>
    static void Shieldman(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var armour = new SKColor(0x5E, 0x5F, 0x60);
        Tools.Blade(c, s.HandB, Forearm(s.ElbowB, s.HandB) + 50, k, 18, 4, Palette.IronLight);
        BackArm(c, s, armour, Palette.Skin, 5.5f);
        BackLeg(c, s, new SKColor(0x4A, 0x44, 0x3E), Palette.WoodDark, 7f);
        Body.Torso(c, s, 17 * k, 15 * k, armour, 1.5f * k);
        using (var scales = Ink.Line(Palette.Alpha(Palette.Ink, 0.45f), 0.9f * k))
            for (var i = 1; i < 4; i++)
            {
                var a = Body.Along(s.Hip, s.Neck, i / 4f);
                c.DrawLine(a.X - 7 * k, a.Y, a.X + 7 * k, a.Y, scales);
            }
        Sash(c, s, faction);
        Skirt(c, s, Palette.Darken(armour, 0.1f), 12, 16);
        FrontLeg(c, s, new SKColor(0x4A, 0x44, 0x3E), Palette.WoodDark, 7f);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Helmet(c, s, (HeadR + 0.3f) * k, Palette.Iron, faction, Wave(f), neckGuard: true);
        // The shield rides on the front arm, held a little forward.
        var shieldAt = Body.Along(s.ElbowF, s.HandF, 0.6f) + new SKPoint(3 * k, 2 * k);
        FrontArm(c, s, armour, Palette.Skin, 5.5f);
        Tools.Shield(c, shieldAt, k * 1.05f, faction);
    }

    /// <summary>蛮族: bare arms, a fur vest, wild hair under a faction headband, a great axe.</summary>
    static void Barbarian(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var fur = new SKColor(0x8E, 0x6C, 0x48);
        var skin = Palette.Darken(Palette.Skin, 0.12f);
        BackArm(c, s, skin, skin, 6f);
        BackLeg(c, s, new SKColor(0x6A, 0x52, 0x3A), new SKColor(0x4A, 0x36, 0x28), 7f);
        Body.Torso(c, s, 17 * k, 13 * k, skin, 0.5f * k);
        using (var vest = Body.TorsoPath(s, 15 * k, 14 * k))
        using (var furFill = Ink.Vertical(Palette.Lighten(fur, 0.15f), Palette.Darken(fur, 0.2f), s.Neck.Y, s.Hip.Y))
        {
            c.Save();
            c.Translate(-2.5f * k, 1.5f * k);
            Shapes.Inked(c, vest, furFill, Body.Outline * 0.8f);
            c.Restore();
        }
        Sash(c, s, faction);
        Belt(c, s, faction, 14);
        FrontLeg(c, s, new SKColor(0x6A, 0x52, 0x3A), new SKColor(0x4A, 0x36, 0x28), 7f);
        Body.Head(c, s, HeadR * k, skin);
        Heads.Headband(c, s, HeadR * k, faction, Wave(f));
        Tools.Axe(c, s.HandF, Forearm(s.ElbowF, s.HandF) + 70, k * 1.35f);
        FrontArm(c, s, skin, skin, 6f);
    }

    /// <summary>弓箭: a short tunic and cap with a faction feather, a quiver on the back, the bow drawn to the ear.</summary>
    static void Archer(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var tunic = new SKColor(0x6C, 0x6E, 0x4C);
        // Quiver across the back.
        var q0 = Body.Along(s.Hip, s.Neck, 0.35f) - new SKPoint(6 * k, 0);
        var q1 = s.Neck - new SKPoint(9 * k, 6 * k);
        Body.Limb(c, q0, q1, 5 * k, Palette.Leather);
        using (var fletch = Ink.Line(Palette.PaperLight, 1.4f * k))
            for (var i = -1; i <= 1; i++) c.DrawLine(q1, q1 + new SKPoint(-2 * k + i * 2 * k, -5 * k), fletch);
        var drawing = f.State == "Attack";
        var grip = drawing ? s.HandF : s.HandF;
        var stringHand = drawing ? Body.Along(grip, s.Neck + new SKPoint(0, 2 * k), 0.25f + p.Draw * 0.6f) : s.HandB;
        if (drawing)
        {
            // The back arm pulls the string: elbow high and behind.
            var elbow = new SKPoint(stringHand.X - 7 * k, stringHand.Y - 1 * k);
            Body.Limbs(c, 5 * k, Palette.Darken(tunic, 0.18f), s.ShoulderB, elbow, stringHand);
            Body.Hand(c, stringHand, 2.3f * k, Palette.Skin);
        }
        else BackArm(c, s, tunic, Palette.Skin);
        BackLeg(c, s, new SKColor(0x55, 0x4E, 0x3E), Palette.WoodDark);
        Body.Torso(c, s, 13 * k, 11 * k, tunic);
        Sash(c, s, faction);
        Belt(c, s, faction, 12);
        FrontLeg(c, s, new SKColor(0x55, 0x4E, 0x3E), Palette.WoodDark);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Cap(c, s, HeadR * k, new SKColor(0x55, 0x4A, 0x3A), faction, Wave(f));
        FrontArm(c, s, tunic, Palette.Skin);
        if (drawing) Tools.Bow(c, grip, stringHand, k, p.Draw, arrow: p.Tool < 0.5f);
        else
        {
            // Bow carried low in the front hand.
            c.Save();
            c.RotateDegrees(-25, s.HandF.X, s.HandF.Y);
            Tools.Bow(c, s.HandF, s.HandF, k * 0.95f, 0, arrow: false);
            c.Restore();
        }
    }

    /// <summary>术士: a long pale robe with faction trim, a tall black hat, a staff crowned with a glowing pearl.</summary>
    static void Sorcerer(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var robe = new SKColor(0xDA, 0xD0, 0xB6);
        BackArm(c, s, robe, Palette.Skin, 6f);
        BackLeg(c, s, robe, Palette.WoodDark);
        FrontLeg(c, s, robe, Palette.WoodDark);
        Body.Torso(c, s, 14 * k, 13 * k, robe);
        Skirt(c, s, robe, 30, 18, faction);
        using (var collar = Ink.Line(faction, 2.4f * k))
            c.DrawLine(s.Neck + new SKPoint(3 * k, 1 * k), Body.Along(s.Neck, s.Hip, 0.6f) + new SKPoint(-1 * k, 0), collar);
        Belt(c, s, faction, 13);
        Body.Head(c, s, (HeadR - 0.3f) * k, Palette.Skin);
        Heads.Beard(c, s, (HeadR - 0.3f) * k, 0.9f);
        Heads.TallHat(c, s, (HeadR - 0.3f) * k, 1.3f, faction);
        Tools.Staff(c, s.HandF, f.State == "Attack" ? 180 - 40 * MathF.Max(0, p.Tool) : 172, k, p.Glow, faction);
        FrontArm(c, s, robe, Palette.Skin, 6f);
    }
}
