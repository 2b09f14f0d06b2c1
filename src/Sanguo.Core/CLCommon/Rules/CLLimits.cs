namespace Sanguo.Core.CLCommon;

/// <summary>The numbers the campaign rules share: caps on troops, economy and abilities, and the ranges of
/// their draws (both bounds included, as <see cref="IGameRandom.Range"/> takes them).</summary>
public static class CLLimits
{
    /// <summary>A general leads at most this many troops; new and refilled generals get exactly this.</summary>
    public const int MaxBingLi = 1000;

    /// <summary>Agriculture and commerce stop here.</summary>
    public const int MaxNongShang = 999;

    /// <summary>Walls stop here.</summary>
    public const int MaxChengFang = 99;

    /// <summary>Highest ability (strength, intelligence, stamina, leadership); a general with it is peerless.</summary>
    public const int MaxNengLi = 99;

    /// <summary>From this strength or intelligence on a general is great: he has a skill and counts extra.</summary>
    public const int MingJiangNengLi = 90;

    /// <summary>Lowest stamina a general can have.</summary>
    public const int MinTiLi = 30;

    /// <summary>A chance "in 100": a draw of 0 … 99.</summary>
    public const int PercentMin = 0, PercentMax = 99;

    /// <summary>The swing of an auto-battle winner's troops around the margin.</summary>
    public const int WinSwingMin = -50, WinSwingMax = 49;

    /// <summary>The per cent of his troops a retreating general keeps.</summary>
    public const int RetreatKeepMin = 70, RetreatKeepMax = 89;

    /// <summary>Monthly rise of a computer city's agriculture, commerce and walls.</summary>
    public const int GrowthMin = 3, GrowthMax = 5;

    /// <summary>The stamina of a generated general: his strength plus a draw of this range.</summary>
    public const int TiLiSwingMin = -10, TiLiSwingMax = 10;

    /// <summary>Skills a great general may draw; the peerless one's skill is <see cref="PeerlessSkill"/>.</summary>
    public const int SkillMin = 1, SkillMax = 11, PeerlessSkill = 12;
}
