/*
 * Checks the draw list that a scene produces: the order of its items and their pixel positions,
 * sizes and tints, without looking at painted pixels. Each test builds a small scene, calls Render
 * and compares the items with numbers worked out by hand. The expected values rest on a 1920 by
 * 1080 screen with its centre at (960, 540) and y growing downwards, and on the test camera
 * showing one world unit as 108 pixels. A change to either default shifts most of the numbers
 * here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine.Tests;

public class RenderTests
{
    /// <summary>
    /// Ten by ten pixels at four bytes each. The contents do not matter, because only the geometry
    /// of the draw items is compared.
    /// </summary>
    static readonly Image Img = new(10, 10, new byte[400]);

    static SpriteRenderer Sprite(Scene s, string name, int order, float x = 0)
    {
        var go = s.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        // Within this class the simple name Sprite finds the helper method, so the type's static
        // method is reached through Assets.
        sr.Sprite = Assets.Sprite.Whole(Img);
        sr.SortingOrder = order;
        return sr;
    }

    [Fact]
    public void World_items_sort_by_order_keeping_tree_order_for_ties_every_frame_and_ui_draws_over_the_world()
    {
        // The interface image is created before the sprites and must still come last. Orders 5 and
        // 1 alternate among the sprites, so a sort that is not stable would mix up names of equal
        // order.
        var host = TestKit.Host(s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>();
            var canvas = s.CreateCanvas("GameCanvas");
            UIFactory.Image(canvas.GameObject, "Hud", new Vector2(10, 10));
            for (var i = 0; i < 40; i++) Sprite(s, $"s{i}", i % 3 == 0 ? 5 : 1);
            Sprite(s, "back", -10);
        });
        var names = host.Render().Items.Select(i => i.Source.Name).ToList();
        var expected = new[] { "back" }.Concat(Enumerable.Range(0, 40).Where(i => i % 3 != 0).Select(i => $"s{i}"))
            .Concat(Enumerable.Range(0, 40).Where(i => i % 3 == 0).Select(i => $"s{i}")).Append("Hud");
        Assert.Equal(expected, names);
        // Repeated because a sort that starts from the last frame's result could keep the right
        // orders yet swap ties later on.
        for (var f = 0; f < 5; f++) { host.Step(); Assert.Equal(names, host.Render().Items.Select(i => i.Source.Name)); }
    }

    [Fact]
    public void A_sprite_lands_its_pivot_on_the_object_with_tint_and_mirroring()
    {
        SpriteRenderer? sr = null;
        var host = TestKit.Host(s => { s.CreateObject("Cam").AddComponent<Camera>(); sr = Sprite(s, "unit", 0, x: 1); });
        sr!.Color = new Color(1, 0, 0, 0.5f);
        sr.FlipX = true;
        sr.Sprite = new Sprite(Img, new RectInt(0, 0, 10, 10), new Vector2(0.2f, 0f), 10); // 1 unit square, pivot near bottom-left
        var d = host.Render().Sprites.Single();
        // One world unit to the right of the centre is 108 pixels. The position is where the pivot
        // lands, not the sprite's corner.
        Assert.Equal(new Vector2(960 + 108, 540), d.Position);
        // The pivot is 0.2 x 10 = 2 pixels from the left, and mirroring makes that 10 - 2 = 8. Its
        // height of 0 is the bottom edge, which is 10 when measured from the top.
        Assert.Equal(new Vector2(8, 10), d.Origin); // mirrored pivot, measured from the top-left
        // Ten image pixels make one unit, or 108 screen pixels, so one image pixel becomes 10.8.
        Assert.Equal(new Vector2(10.8f, 10.8f), d.Scale);
        Assert.True(d.FlipX);
        Assert.Equal(new Color(1, 0, 0, 0.5f), d.Tint);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var framed = new Image(30, 30, new byte[3600]) { Slice = new Borders(10, 10, 10, 10) };
        var host = TestKit.Host(s => UIFactory.Image(s.CreateCanvas("C").GameObject, "Panel", new Vector2(300, 100), Assets.Sprite.Whole(framed)));
        var quads = host.Render().Sprites.ToList();
        Assert.Equal(9, quads.Count);
        // A 300 by 100 panel centred on (960, 540) starts at 960 - 150 = 810 and 540 - 50 = 490.
        // Quads run row by row, so index 0 is the top-left corner and index 4 the middle.
        Assert.Equal(new RectF(810, 490, 10, 10), quads[0].Bounds);        // top-left corner unscaled
        // Borders of 10 on both sides leave 300 - 20 = 280 by 100 - 20 = 80, filled from the 10 by
        // 10 centre of the picture.
        Assert.Equal(new RectF(820, 500, 280, 80), quads[4].Bounds);       // the middle stretched
        Assert.Equal(new RectInt(10, 10, 10, 10), quads[4].Region);
    }

    /// <summary>
    /// A quarter of 300 is 75. Origin 0 fills from the left edge at 810; origin 1 from the right,
    /// so it starts at 810 + 225 = 1035 and ends at 1110. Vertical origin 0 fills from the bottom,
    /// so half of 100 covers y 540 to 590.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 810, 540 - 50, 75, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 810 + 225, 540 - 50, 75, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 810, 540, 300, 50)]
    public void A_filled_image_shows_only_its_fraction(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var pic = new Image(100, 100, new byte[40000]);
        UIImage? img = null;
        var host = TestKit.Host(s => img = UIFactory.Image(s.CreateCanvas("C").GameObject, "Bar", new Vector2(300, 100), Assets.Sprite.Whole(pic)));
        img!.Type = ImageType.Filled; img.FillMethod = method; img.FillOrigin = origin; img.FillAmount = amount;
        var d = host.Render().Sprites.Single();
        Assert.Equal(new RectF(x, y, w, h), d.Bounds);
        // An empty fill must give no draw item at all, rather than one of zero width.
        img.FillAmount = 0;
        Assert.Empty(host.Render().Sprites);
    }

    /// <summary>
    /// The filled length is rounded to the nearest whole pixel, on the 300 wide or the 100 high
    /// side depending on the method.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.2516f, 75)]   // 75.48 px: still 75
    [InlineData(FillMethod.Horizontal, 0.2517f, 76)]   // 75.51 px
    [InlineData(FillMethod.Vertical, 0.004f, 0)]      // 0.4 px: nothing drawn
    public void A_filled_image_ends_on_a_whole_pixel(FillMethod method, float amount, float pixels)
    {
        var pic = new Image(100, 100, new byte[40000]);
        UIImage? img = null;
        var host = TestKit.Host(s => img = UIFactory.Image(s.CreateCanvas("C").GameObject, "Bar", new Vector2(300, 100), Assets.Sprite.Whole(pic)));
        img!.Type = ImageType.Filled; img.FillMethod = method; img.FillAmount = amount;
        var d = host.Render().Sprites.SingleOrDefault();
        // No draw item counts as a length of 0, which is how the smallest fill passes.
        Assert.Equal(pixels, d == null ? 0 : method == FillMethod.Horizontal ? d.Bounds.Width : d.Bounds.Height, 3);
    }

    [Fact]
    public void Lines_bars_and_world_labels_follow_the_camera()
    {
        var host = TestKit.Host(s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>();
            var road = s.CreateObject("Road").AddComponent<LineRenderer>();
            road.SetPosition(0, new Vector3(-1, 0, 0)); road.SetPosition(1, new Vector3(1, 0, 0)); road.Width = 0.1f;
            var unit = s.CreateObject("Unit");
            unit.AddComponent<BarRenderer>().Fraction = 0.5f;
            var label = unit.CreateChild("Name").AddComponent<Text>();
            label.Content = "洛阳";
            label.FontSize = 50;
        });
        var list = host.Render();
        var line = list.Lines.Single();
        // The ends at -1 and 1 lie 108 pixels either side of 960, and the width of 0.1 units
        // becomes 10.8 pixels.
        Assert.Equal((new Vector2(852, 540), new Vector2(1068, 540)), (line.From, line.To));
        Assert.Equal(10.8f, line.Width, 3);
        var bars = list.Sprites.Where(s => s.Source.Name == "Unit").ToList();
        // One bar draws two sprites, the full-width one first and the filled part second, so a
        // fraction of 0.5 makes the second half as wide.
        Assert.Equal(2, bars.Count);
        Assert.Equal(bars[0].Bounds.Width / 2, bars[1].Bounds.Width, 3);
        var text = list.Texts.Single();
        Assert.Equal(50 * 1.08f, text.Size, 3); // 100 reference px per world unit
        // The two characters are each as wide as the text is high, 54 pixels, so the text is 108
        // wide and starts 54 left of the centre.
        Assert.Equal(960 - 54, text.Position.X, 1);  // centred on the object
    }

    [Fact]
    public void A_pressed_button_darkens_and_moves_down_two_pixels_with_its_label()
    {
        Button? b = null;
        var host = TestKit.Host(s => b = UIFactory.Button(s.CreateCanvas("C").GameObject, "Btn", "确定", new Vector2(200, 80)));
        var before = host.Render();
        // The button is held and not released, so the render after the step catches the pressed
        // look. Screen y grows downwards, which is why moving down adds 2.
        host.Input.MousePosition = new Vector2(960, 540);
        host.Input.ButtonsHeld.Add(MouseButton.Left);
        host.Step();
        var pressed = host.Render();
        Assert.Equal(before.Sprites.Single().Bounds.Y + 2, pressed.Sprites.Single().Bounds.Y);
        Assert.Equal(before.Texts.Single().Position.Y + 2, pressed.Texts.Single().Position.Y);
        Assert.True(pressed.Sprites.Single().Tint.R < before.Sprites.Single().Tint.R);
    }
}
