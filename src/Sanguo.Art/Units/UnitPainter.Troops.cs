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
        Body.Tail(c, s.Neck + new SKPoint(-2 * k, 2 * k), 17 * k, 6 * k, MathF.Sin(Wave(f) * Poses.Tau) * 2 * k, faction, 4.5f * k, Rim(faction));
        Tools.Blade(c, s.HandB, Forearm(s.ElbowB, s.HandB) + 60, k, 11, 2.6f, Palette.IronLight);
        BackArm(c, s, cloth, Palette.Skin, 4.5f);
        BackLeg(c, s, cloth, Palette.WoodDark, 5.5f);
        Body.Torso(c, s, 13 * k, 11 * k, faction, 0, Rim(faction));
        Belt(c, s, cloth, 12);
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
        var rim = Rim(faction);
        BackArm(c, s, faction, Palette.Skin, 5f, rim);
        BackLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Torso(c, s, 15 * k, 13 * k, faction, 0, rim);
        // Light armour: a leather strap across the chest and a shoulder guard.
        Body.Limb(c, s.ShoulderF + new SKPoint(0, -1 * k), Body.Along(s.Hip, s.Neck, 0.2f) - new SKPoint(5 * k, 0), 2.4f * k, Palette.Leather);
        Belt(c, s, Palette.Leather, 14);
        FrontLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Helmet(c, s, HeadR * k, Palette.Iron, faction, Wave(f));
        // Held nearer its middle in the thrust, so the point stays within reach of the frame.
        var angle = f.State == "Attack" ? 90 : f.State == "Move" ? 150 : 165;
        Tools.Spear(c, s.HandF, angle, k, f.State == "Attack" ? 46 : 50, faction, f.State == "Attack" ? 0.5f : 0.65f);
        FrontArm(c, s, faction, Palette.Skin, 5f, rim);
        Pauldron(c, s, Palette.Leather);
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
        Skirt(c, s, faction, 13, 17, Palette.Darken(armour, 0.1f), Rim(faction));
        FrontLeg(c, s, new SKColor(0x4A, 0x44, 0x3E), Palette.WoodDark, 7f);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Helmet(c, s, (HeadR + 0.3f) * k, Palette.Iron, faction, Wave(f), neckGuard: true);
        // The shield rides on the front arm, held a little forward.
        var shieldAt = Body.Along(s.ElbowF, s.HandF, 0.6f) + new SKPoint(3 * k, 2 * k);
        FrontArm(c, s, armour, Palette.Skin, 5.5f);
        Tools.Shield(c, shieldAt, k * 1.15f, faction, Rim(faction));
    }

    static void Pauldron(SKCanvas c, Skeleton s, SKColor colour)
    {
        var k = s.Scale;
        using var guard = new SKPath();
        guard.AddArc(new SKRect(s.ShoulderF.X - 4.5f * k, s.ShoulderF.Y - 3 * k, s.ShoulderF.X + 4.5f * k, s.ShoulderF.Y + 5 * k), 180, 180);
        guard.Close();
        Shapes.Inked(c, guard, colour, Body.Outline * 0.8f);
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
        using (var cloth = Ink.Vertical(Palette.Lighten(faction, 0.05f), Palette.Darken(faction, 0.1f), s.Neck.Y, s.Hip.Y))
        {
            c.Save();
            c.Translate(-2.5f * k, 1.5f * k);
            Shapes.Inked(c, vest, cloth, Body.Outline, Rim(faction));
            c.Restore();
        }
        // A fur collar over the vest.
        Body.Limb(c, s.Neck + new SKPoint(-7 * k, 3 * k), s.Neck + new SKPoint(4 * k, 3 * k), 3.4f * k, fur);
        Belt(c, s, fur, 14);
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
            Body.Limbs(c, 5 * k, Palette.Darken(faction, 0.1f), Rim(faction), s.ShoulderB, elbow, stringHand);
            Body.Hand(c, stringHand, 2.3f * k, Palette.Skin);
        }
        else BackArm(c, s, faction, Palette.Skin, 5f, Rim(faction));
        BackLeg(c, s, new SKColor(0x55, 0x4E, 0x3E), Palette.WoodDark);
        Body.Torso(c, s, 14 * k, 12 * k, faction, 0, Rim(faction));
        Belt(c, s, tunic, 13);
        FrontLeg(c, s, new SKColor(0x55, 0x4E, 0x3E), Palette.WoodDark);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Cap(c, s, HeadR * k, new SKColor(0x55, 0x4A, 0x3A), faction, Wave(f));
        FrontArm(c, s, faction, Palette.Skin, 5f, Rim(faction));
        // Full draw is held to the frame before the shot; the arrow leaves at the strike moment.
        if (drawing) Tools.Bow(c, grip, stringHand, k, p.Draw, arrow: p.Draw > 0.05f);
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
        var rim = Rim(faction);
        Robe(c, s, faction, new SKColor(0xDA, 0xD0, 0xB6), 6f, (14, 13), (30, 18), 2.4f);
        Body.Head(c, s, (HeadR - 0.3f) * k, Palette.Skin);
        Heads.Beard(c, s, (HeadR - 0.3f) * k, 0.9f);
        Heads.TallHat(c, s, (HeadR - 0.3f) * k, 1.3f, Palette.Gold);
        Tools.Staff(c, s.HandF, f.State == "Attack" ? 180 - 40 * MathF.Max(0, p.Tool) : 172, k, p.Glow, faction);
        FrontArm(c, s, faction, Palette.Skin, 6f, rim);
    }

    /// <summary>A long robe in the faction colour (back sleeve, trousers, body, skirt with a pale hem, collar,
    /// gold belt): the shared costume of sorcerers and scholars.</summary>
    static void Robe(SKCanvas c, Skeleton s, SKColor faction, SKColor trim, float arm, (float Top, float Bottom) torso,
        (float Length, float Width) skirt, float collarWidth)
    {
        var k = s.Scale;
        var rim = Rim(faction);
        BackArm(c, s, faction, Palette.Skin, arm, rim);
        BackLeg(c, s, trim, Palette.WoodDark);
        FrontLeg(c, s, trim, Palette.WoodDark);
        Body.Torso(c, s, torso.Top * k, torso.Bottom * k, faction, 0, rim);
        Skirt(c, s, faction, skirt.Length, skirt.Width, trim, rim);
        using (var collar = Ink.Line(trim, collarWidth * k))
            c.DrawLine(s.Neck + new SKPoint(3 * k, 1 * k), Body.Along(s.Neck, s.Hip, 0.65f), collar);
        Belt(c, s, Palette.Gold, torso.Top);
    }
}
