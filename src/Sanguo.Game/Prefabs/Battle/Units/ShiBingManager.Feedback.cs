using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Units;

/// <summary>What a hit looks like: the struck unit flashes, and a general's unit shows the troops it lost.</summary>
public partial class ShiBingManager
{
    public const float FlashSeconds = 0.12f;
    /// <summary>A warm red over the figure: the sprite's tint multiplies, so a flash can darken and redden, not whiten.</summary>
    public static readonly Color FlashTint = Color.FromBytes(255, 110, 90);

    /// <summary>How long a general's loss number rises; hits that land while it is young add to it.</summary>
    public const float LossSeconds = 0.9f, LossGathers = 0.35f;

    float _flash;
    /// <summary>The general's loss number over his unit (built on his first loss, then reused).</summary>
    public Text? lossText;
    public int lossShown;
    float _lossAge = LossSeconds;

    void Struck(int lost)
    {
        _flash = FlashSeconds;
        Tint();
        if (isjiangling) ShowLoss(lost);
    }

    /// <summary>The sprite's colour: the freeze's blue or plain white, reddened while the flash lasts.</summary>
    void Tint()
    {
        if (sprite == null) return;
        var baseColour = isBingDong ? CommConfig.bingdong : CommConfig.white;
        sprite.Color = _flash > 0 ? baseColour * FlashTint : baseColour;
    }

    void ShowLoss(int lost)
    {
        if (lossText == null)
        {
            var go = GameObject.CreateChild("LossNumber");
            lossText = go.AddComponent<Text>();
            lossText.FontSize = 30;
            lossText.Bold = true;
            lossText.WorldBox = new Vector2(160, 40);
            lossText.Outline = Color.FromBytes(0x1A, 0x12, 0x0C);
            lossText.SortingOrder = 30500;
        }
        lossShown = _lossAge < LossGathers ? lossShown + lost : lost;
        if (_lossAge >= LossGathers) _lossAge = 0;
        lossText.Content = "-" + lossShown.ToString(CultureInfo.InvariantCulture);
        lossText.GameObject.SetActive(true);
        PlaceLoss();
    }

    void PlaceLoss()
    {
        if (lossText == null) return;
        var t = _lossAge / LossSeconds;
        // Beside the banner, on the side away from the enemy, rising as it fades.
        lossText.Transform.LocalPosition = new Vector3(IsLeft ? -0.75f : 0.75f, 0.95f + 0.5f * t, 0);
        lossText.Color = Color.FromBytes(0xFF, 0x6A, 0x50) with { A = Math.Clamp((1 - t) / 0.35f, 0, 1) };
    }

    /// <summary>Runs every frame the unit lives, in any phase, on the battle's clock (a stopped battle holds them).</summary>
    void TickFeedback()
    {
        var dt = Time.DeltaTime;
        if (_flash > 0)
        {
            _flash -= dt;
            if (_flash <= 0) Tint();
        }
        if (lossText == null || _lossAge >= LossSeconds) return;
        _lossAge += dt;
        if (_lossAge >= LossSeconds) lossText.GameObject.SetActive(false);
        else PlaceLoss();
    }
}
