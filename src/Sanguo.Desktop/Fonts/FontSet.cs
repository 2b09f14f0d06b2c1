using FontStashSharp;
using Sanguo.Engine;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// The game's fonts: a sans and a serif family, each a Latin face in front (digits and letters on one baseline)
/// and a CJK face behind it. Sizes are normalised so that an em size of N pixels draws ideographs N pixels
/// wide, whatever the font's own ascent and descent. Also the engine's text measurer.
/// </summary>
internal sealed class FontSet : ITextMeasurer
{
    readonly Family _sans, _serif;

    // The faces of one family drawn plainly and as outline rings (the same font data, a second atlas).
    sealed record Family(FontSystem Plain, FontSystem Outline, float Ratio);

    FontSet(Family sans, Family serif) => (_sans, _serif) = (sans, serif);

    public List<string> Described { get; } = [];

    /// <summary>Whether a Chinese face was found and opened; without one the game shows what to install.</summary>
    internal bool HasChinese { get; private init; }

    /// <summary>Whether any face at all was found (a Latin one draws the notice's English lines).</summary>
    internal bool HasAny { get; private init; }

    internal static FontSet Load(Action<string> log)
    {
        var cjk = FontLocator.Cjk();
        // The charts the art draws write their labels in the same face.
        if (cjk is { } face) Sanguo.Art.Charts.ChartFont.Use(face.Path, face.Index);
        if (cjk == null) log("no Chinese font found: install fonts-noto-cjk or set SANGUO_FONT");
        var (sans, sansDesc, hasChinese) = Build(FontLocator.Latin(), cjk, log);
        var serifCjk = FontLocator.CjkSerif() ?? cjk;
        var (serif, serifDesc, _) = Build(FontLocator.LatinSerif() ?? FontLocator.Latin(), serifCjk, log);
        var set = new FontSet(sans, serif) { HasChinese = hasChinese, HasAny = sansDesc.Length > 0 };
        set.Described.Add("sans: " + sansDesc);
        set.Described.Add("serif: " + serifDesc);
        return set;
    }

    // Latin letters and digits drawn at this share of the CJK em sit well beside ideographs.
    const float LatinScale = 0.88f;

    static (Family, string, bool HasCjk) Build(FontFile? latin, FontFile? cjk, Action<string> log)
    {
        var shared = new SharedFontLoader();
        // Atlas pages of 512 px: the glyphs the menu, the map or a battle shows fit in one (a 1024 page held
        // 3 MiB more, mostly empty, per face); more pages come only as they fill.
        var fs = new FontSystem(new FontSystemSettings
            { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0, TextureWidth = 512, TextureHeight = 512, FontLoader = shared });
        // Few labels are outlined: the same small page.
        var outline = new FontSystem(new FontSystemSettings
            { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0, TextureWidth = 512, TextureHeight = 512, FontLoader = new OutlineFontLoader(shared) });
        var names = new List<string>();
        var cjkFace = Open(cjk, log);
        var ratio = cjkFace == null ? 1.2f : TtcFace.HeightPerEm(cjkFace.File, cjkFace.FaceOffset);
        var latinData = Read(latin, log);
        if (latinData != null)
        {
            var face = cjkFace == null ? latinData : FontMetricsPatch.SetHeightPerEm(latinData, ratio / LatinScale);
            fs.AddFont(face);
            outline.AddFont(face);
            if (cjkFace == null) ratio = TtcFace.HeightPerEm(latinData);
            names.Add($"{Path.GetFileName(latin!.Value.Path)}#{latin.Value.Index}");
        }
        if (cjkFace != null) { var token = shared.Register(cjkFace); fs.AddFont(token); outline.AddFont(token); names.Add($"{Path.GetFileName(cjk!.Value.Path)}#{cjk.Value.Index}"); }
        shared.Release();
        return (new Family(fs, outline, ratio), string.Join(" + ", names), cjkFace != null);
    }

    // The big CJK face is read in place (mapped), never copied into the process.
    static MappedFontSource? Open(FontFile? f, Action<string> log)
    {
        if (f is not { } file) return null;
        try { return MappedFontSource.Open(file.Path, file.Index); }
        catch (Exception e) { log($"font {file.Path} face {file.Index} could not be loaded: {e.Message}"); return null; } // a broken font must not stop the game
    }

    static byte[]? Read(FontFile? f, Action<string> log)
    {
        if (f is not { } file) return null;
        try { return TtcFace.Read(file.Path, file.Index); }
        catch (Exception e) { log($"font {file.Path} face {file.Index} could not be loaded: {e.Message}"); return null; } // a broken font must not stop the game
    }

    internal DynamicSpriteFont Font(float emSize, FontFace face) => Get(emSize, face, outline: false);

    /// <summary>The outline ring of <see cref="Font"/>'s glyphs, laid out exactly like them.</summary>
    internal DynamicSpriteFont OutlineFont(float emSize, FontFace face) => Get(emSize, face, outline: true);

    DynamicSpriteFont Get(float emSize, FontFace face, bool outline)
    {
        var f = face == FontFace.Serif ? _serif : _sans;
        // Whole pixel sizes keep the glyph atlas small; a label drawn at 14.67 px looks the same at 15.
        var px = MathF.Max(6, MathF.Round(emSize * f.Ratio));
        return (outline ? f.Outline : f.Plain).GetFont(px);
    }

    /// <summary>Glyph atlas pages held by all faces (each a texture of its own).</summary>
    internal int AtlasPages => _sans.Plain.Atlases.Count + _sans.Outline.Atlases.Count + _serif.Plain.Atlases.Count + _serif.Outline.Atlases.Count;

    public float Measure(string text, float size, FontFace face, bool bold) =>
        text.Length == 0 ? 0 : Font(size, face).MeasureString(text).X + (bold ? 1 : 0);

    public float LineHeight(float size, FontFace face) => Font(size, face).LineHeight;

    /// <summary>Looks the given texts' glyphs up at the given sizes (boxes and advances; their pixels come with
    /// their first draw), so their first layout does not stall a frame; one size per step.</summary>
    internal IEnumerable<float> WarmUp(IEnumerable<string> texts, IEnumerable<float> sizes)
    {
        var all = string.Concat(texts.Distinct());
        foreach (var s in sizes)
        {
            foreach (var face in new[] { FontFace.Sans, FontFace.Serif })
                Font(s, face).MeasureString(all);
            yield return s;
        }
    }
}
