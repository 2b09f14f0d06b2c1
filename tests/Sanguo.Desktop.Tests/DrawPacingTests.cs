/*
 * Tests two decisions that save drawing. ShownFrame remembers the last frame with its background
 * and window size, and says whether the next one is alike; CoverLayer.Covers says whether one
 * command hides everything beneath it. Both theories start from a case that holds, alter one thing
 * chosen by the row's name, and compare the answer.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sanguo.Desktop.Tests;

// What the window may leave undrawn: a frame like the one on the screen, and what lies under an opaque picture
// covering the window.
public class DrawPacingTests
{
    /// <summary>
    /// Equal in size and pixels (4 x 4 x 4 bytes = 64), so the "picture" row passes only if two
    /// images with the same contents still count as different.
    /// </summary>
    static readonly Image Picture = new(4, 4, new byte[64]), Other = new(4, 4, new byte[64]);
    static readonly GameObject Owner = null!; // compared by reference only

    /// <summary>
    /// Scale is the wanted size over the picture's 4 pixels: the default 1280 x 720 gives 320 and
    /// 180, exactly the window.
    /// </summary>
    static DrawCommand Quad(float x = 0, float y = 0, float w = 1280, float h = 720) => new()
    {
        Kind = DrawKind.Sprite, Source = Owner, Image = Picture, Region = new RectInt(0, 0, 4, 4), Position = new Vector2(x, y),
        Scale = new Vector2(w / 4, h / 4), Color = Color.White,
    };

    /// <summary>
    /// Each name must match a case in the test's switch; the empty one matches none and leaves the
    /// frame unchanged.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "", true }, { "a quarter pixel", true }, { "half a pixel", false }, { "a shade below 8 bits", true }, { "colour", false },
        { "grown half a pixel", false }, { "turned at the edge by half a pixel", false }, { "picture", false }, { "text", false },
        { "clip", false }, { "one more", false }, { "background", false }, { "window size", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_left_undrawn_only_when_every_command_background_and_size_are_alike(string change, bool alike)
    {
        DrawCommand[] frame = [Quad(), Quad(10, 10, 40, 40) with { Kind = DrawKind.Text, Text = "三国", Size = 20 }];
        var shown = new ShownFrame();
        var screen = new Vector2(1280, 720);
        Assert.False(shown.Alike(frame, Color.Black, screen)); // nothing shown yet
        shown.Remember(frame, Color.Black, screen);
        // Changes go into a copy, so that they cannot reach the remembered side of the comparison
        // too.
        var next = (DrawCommand[])frame.Clone();
        next[1].Text = new string("三国".ToCharArray()); // an equal text built anew is the same text
        var (background, size) = (Color.Black, screen);
        switch (change)
        {
            case "a quarter pixel": next[0].Position += new Vector2(0.25f, -0.25f); break;
            case "half a pixel": next[0].Position += new Vector2(0, 0.5f); break;
            // Alpha comes to 254.6 of 255, which rounds to 255; the "colour" row's is 254, a real
            // step.
            case "a shade below 8 bits": next[0].Color = Color.White with { A = 1 - 0.4f / 255 }; break;
            case "colour": next[0].Color = Color.White with { A = 1 - 1f / 255 }; break;
            case "grown half a pixel": next[0].Scale = new Vector2(1280.5f / 4, 720 / 4f); break;
            // At 1280 pixels from the pivot, this angle moves a point by about 0.5 pixel.
            case "turned at the edge by half a pixel": next[0].Rotation = 0.5f / 1280; break;
            case "picture": next[0].Image = Other; break;
            // A different second character at the same length, so comparing lengths is not enough.
            case "text": next[1].Text = "三囯"; break;
            case "clip": next[1].Clip = new RectF(0, 0, 100, 100); break;
            case "one more": next = [.. next, Quad(5, 5, 5, 5)]; break;
            case "background": background = Color.White; break;
            case "window size": size = new Vector2(1920, 1080); break;
        }
        Assert.Equal(alike, shown.Alike(next, background, size));
        // After Forget even the very frame that was remembered must be drawn again.
        shown.Forget();
        Assert.False(shown.Alike(frame, Color.Black, screen));
    }

    public static TheoryData<string, bool> Covers => new()
    {
        { "exact", true },
        { "scaled a rounding error short", true },
        { "half a pixel short", false },
        { "larger and off-centre", true },
        { "see-through picture", false },
        { "translucent tint", false },
        { "turned", false },
        { "clipped", false },
        { "solid colour", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_picture_over_every_pixel_hides_what_is_under_it(string how, bool covers)
    {
        var c = Quad();
        var opaque = true;
        switch (how)
        {
            // Both side edges fall about 0.0001 pixel inside the window, which must still count as
            // covered.
            case "scaled a rounding error short": c.Position = new Vector2(0.0001f, 0); c.Scale = new Vector2(1279.9998f / 4, 720 / 4f); break;
            case "half a pixel short": c.Scale = new Vector2(1279.5f / 4, 720 / 4f); break;
            // Spans -300 to 3444 across and -20 to 2284 down, so the window lies wholly inside.
            case "larger and off-centre": c.Position = new Vector2(-300, -20); c.Scale = new Vector2(3744 / 4f, 2304 / 4f); break;
            case "see-through picture": opaque = false; break;
            case "translucent tint": c.Color = Color.White with { A = 0.5f }; break;
            case "turned": c.Rotation = 0.01f; break;
            case "clipped": c.Clip = new RectF(0, 0, 640, 720); break;
            // The callback below would still answer opaque, so the refusal has to come from the
            // missing picture.
            case "solid colour": c.Image = null; break;
        }
        Assert.Equal(covers, CoverLayer.Covers(in c, new XnaRectangle(0, 0, 1280, 720), _ => opaque));
    }
}
