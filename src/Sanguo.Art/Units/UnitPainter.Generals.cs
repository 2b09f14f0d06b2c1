/*
 * Paints the three kinds of general and the cape and gold plates they draw on. Each painter works
 * from back to front: cape and banners, then the far limbs, body, head and weapon, and last the
 * front arm, so that the hand closes over the grip. Joints and scale come from the skeleton, the
 * faction colour is painted into the cloth, and the frame drives the swaying and selects the
 * strike angles. Moving a call changes what covers what.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

internal static partial class UnitPainter
{
    /// <summary>文: a scholar-general in a long robe and cap, feather fan in hand, banners on the back.</summary>
    static void CivilGeneral(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var robe = new SKColor(0xE8, 0xDF, 0xC6);
        var rim = Rim(faction);
        // Ink is mixed in so that the cape stays darker than the robe, which has the plain faction
        // colour.
        Cape(c, s, Palette.Mix(faction, Palette.Ink, 0.35f), f);
        Tools.BackBanners(c, s, k, faction, Wave(f), rim);
        // Robe also draws the back arm and both legs, so it must follow the cape and banners and
        // come before the head.
        Robe(c, s, faction, robe, 6.5f, (15, 14), (31, 20), 3f);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Beard(c, s, HeadR * k, 1.3f);
        Heads.TallHat(c, s, HeadR * k, 0.9f, Palette.Gold);
        // The light is centred ahead of and above the hand, where the fan will be, and is painted
        // first so that it shines from behind it.
        if (p.Glow > 0)
            using (var glow = Ink.Glow(Palette.Alpha(new SKColor(0xC8, 0xF0, 0xFF), p.Glow * 0.8f), 8 * k))
                c.DrawCircle(s.HandF + new SKPoint(8 * k, -4 * k), 10 * k, glow);
        Tools.Fan(c, s.HandF, Forearm(s.ElbowF, s.HandF) + 20, k * 1.2f);
        FrontArm(c, s, faction, Palette.Skin, 6.5f, rim);
    }

    /// <summary>武: lacquered armour with gold plates, a tall plumed helmet, a crescent halberd, banners.</summary>
    static void MartialGeneral(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var armour = new SKColor(0x4E, 0x3C, 0x32);
        var rim = Rim(faction);
        Cape(c, s, faction, f, rim);
        Tools.BackBanners(c, s, k, faction, Wave(f), rim);
        BackArm(c, s, faction, Palette.Skin, 6.5f, rim);
        BackLeg(c, s, new SKColor(0x3E, 0x34, 0x2E), Palette.WoodDark, 7.5f);
        // Lamellar over a coat in the faction colour: the coat shows at the skirt and sleeves.
        Skirt(c, s, faction, 15, 19, Palette.Gold, rim);
        Body.Torso(c, s, 18 * k, 15 * k, armour, 1.5f * k);
        Plates(c, s, k);
        // Drawn after the short skirt and torso, so the near leg steps out in front of the cloth,
        // while the far leg is already behind it.
        FrontLeg(c, s, new SKColor(0x3E, 0x34, 0x2E), Palette.WoodDark, 7.5f);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Beard(c, s, HeadR * k, 1.6f);
        // Slightly larger than the head, so the helmet encloses it and no skin shows around the
        // rim.
        Heads.Helmet(c, s, (HeadR + 0.5f) * k, new SKColor(0x8A, 0x6E, 0x3A), faction, Wave(f), neckGuard: true, tall: true);
        // In the strike the halberd turns with the forearm: a level forearm at 90 degrees holds it
        // at 150. Otherwise it stays at 160, nearly upright, however the arm swings.
        var angle = f.State == "Attack" ? Forearm(s.ElbowF, s.HandF) + 60 : 160;
        // Choked up in the strike, so the crescent stays inside the frame at full reach.
        Tools.Halberd(c, s.HandF, angle, k, faction, f.State == "Attack" ? 19 : 26);
        FrontArm(c, s, faction, Palette.Skin, 6.5f, rim);
    }

    /// <summary>文武: armour over a long robe, a straight sword, pheasant feathers on the helmet, banners.</summary>
    static void DualGeneral(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f)
    {
        var k = s.Scale;
        var robe = faction;
        var rim = Rim(faction);
        var armour = new SKColor(0x6A, 0x66, 0x60);
        Cape(c, s, Palette.Mix(faction, Palette.Ink, 0.25f), f);
        Tools.BackBanners(c, s, k, faction, Wave(f), rim);
        BackArm(c, s, robe, Palette.Skin, 6.5f, rim);
        BackLeg(c, s, Palette.Darken(robe, 0.1f), Palette.WoodDark, 6.5f);
        // Both legs go before the skirt here, so the long robe hangs over them.
        FrontLeg(c, s, robe, Palette.WoodDark);
        Skirt(c, s, robe, 28, 19, Palette.Gold, rim);
        Body.Torso(c, s, 17 * k, 14 * k, armour, 1f * k);
        Plates(c, s, k);
        Belt(c, s, faction, 15);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        // Feathers come before the helmet, which then hides their roots.
        Heads.Feathers(c, s, HeadR * k, Wave(f), p.Fall);
        Heads.Helmet(c, s, (HeadR + 0.3f) * k, Palette.IronLight, faction, Wave(f));
        // The sword follows the forearm in every state. With the forearm at 90 degrees it points
        // to 130 in the strike, and to 200, up and slightly back, at other times.
        Tools.Blade(c, s.HandF, Forearm(s.ElbowF, s.HandF) + (f.State == "Attack" ? 40 : 110), k, 24, 3, new SKColor(0xE4, 0xE8, 0xEC));
        FrontArm(c, s, robe, Palette.Skin, 6.5f, rim);
    }

    /// <summary>
    /// Hangs from the neck behind the body, so it has to be drawn before the torso. Sway is
    /// subtracted from x, which makes a positive value blow the cloth backwards.
    /// </summary>
    static void Cape(SKCanvas c, Skeleton s, SKColor colour, Frame f, SKColor? rim = null)
    {
        var k = s.Scale;
        // Standing, sway swings between -2.5 and 2.5 units; on the move the added 4 makes it 1.5
        // to 6.5, so the cape streams back the whole time.
        var sway = MathF.Sin(Wave(f) * Poses.Tau) * 2.5f * k + (f.State == "Move" ? 4 * k : 0);
        using var cape = new SKPath();
        cape.MoveTo(s.Neck + new SKPoint(-1 * k, 1 * k));
        // The hem takes one and a half times the sway, so the cloth swings more at the bottom than
        // at the shoulders.
        cape.CubicTo(s.Neck + new SKPoint(-12 * k - sway, 10 * k), s.Hip + new SKPoint(-14 * k - sway, 0), s.Hip + new SKPoint(-13 * k - sway * 1.5f, 14 * k));
        cape.LineTo(s.Hip + new SKPoint(-3 * k, 12 * k));
        cape.LineTo(s.Neck + new SKPoint(2 * k, 2 * k));
        cape.Close();
        // Without a rim the lower edge is darkened by 0.35, with one only by 0.18, which keeps the
        // cape in the plain faction colour recognisable.
        using var fill = Ink.Vertical(colour, Palette.Darken(colour, rim == null ? 0.35f : 0.18f), s.Neck.Y, s.Hip.Y + 14 * k);
        Shapes.Inked(c, cape, fill, Body.Outline, rim);
    }

    /// <summary>Gold-edged breast plates and shoulder guards.</summary>
    static void Plates(SKCanvas c, Skeleton s, float k)
    {
        var chest = Body.Along(s.Neck, s.Hip, 0.3f);
        using var plate = new SKPath();
        plate.AddCircle(chest.X + 2 * k, chest.Y, 4.2f * k);
        // The gradient is centred on the chest while the plate sits 2 units ahead of it, so the
        // highlight falls towards the back of the disc.
        using var fill = Ink.Radial(chest, 5 * k, Palette.GoldHighlight, Palette.GoldShadow);
        Shapes.Inked(c, plate, fill, Body.Outline * 0.8f);
        using var guard = new SKPath();
        // Starting at 180 and sweeping 180 degrees follows the upper half of the oval; Close adds
        // the flat lower edge at its middle, 1 unit below the shoulder, where the gradient below
        // also ends.
        guard.AddArc(new SKRect(s.ShoulderF.X - 6 * k, s.ShoulderF.Y - 4 * k, s.ShoulderF.X + 6 * k, s.ShoulderF.Y + 6 * k), 180, 180);
        guard.Close();
        using var gold = Ink.Vertical(Palette.GoldHighlight, Palette.GoldShadow, s.ShoulderF.Y - 4 * k, s.ShoulderF.Y + 1 * k);
        Shapes.Inked(c, guard, gold, Body.Outline * 0.8f);
    }
}
