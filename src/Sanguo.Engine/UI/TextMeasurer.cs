namespace Sanguo.Engine;

/// <summary>How wide text is; the host answers from its real fonts, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at an em size of <paramref name="size"/> pixels.</summary>
    float Measure(string text, float size, FontFace face, bool bold);
    /// <summary>Distance between baselines of two lines at <paramref name="size"/>.</summary>
    float LineHeight(float size, FontFace face);
}

/// <summary>Ideographs one em wide, other characters about half: close to real CJK fonts, no font needed.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float size, FontFace face, bool bold)
    {
        float w = 0;
        foreach (var ch in text) w += TextLayout.IsWide(ch) ? size : size * 0.55f;
        return w;
    }

    public float LineHeight(float size, FontFace face) => size * 1.3f;
}
