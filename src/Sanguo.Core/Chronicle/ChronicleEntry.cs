using System.Buffers;
using Sanguo.Core.Config;
using Sanguo.Core.Storage;

namespace Sanguo.Core.Chronicle;

/// <summary>One thing that happened in a campaign, as the chronicle keeps it: the game date, what kind of
/// thing, the line the player reads, the faction it is about, whether it concerns the player, and the place.
/// Month entries also hold every faction's city count, which is what the campaign's chart is drawn from.
/// An entry is its own chronicle row: the store's writer serialises it when it commits, so it is never
/// changed once appended.</summary>
public sealed class ChronicleEntry : ILateText
{
    /// <summary>The game date, e.g. "197年8月".</summary>
    public string date = "";
    /// <summary>One of <see cref="ChronicleKinds"/>.</summary>
    public string kind = "";
    /// <summary>The line as shown, in Chinese.</summary>
    public string text = "";
    /// <summary>The colour key of the faction the entry is about ("" when none).</summary>
    public string yanse = "";
    /// <summary>The entry concerns the player's own faction.</summary>
    public bool ours;
    /// <summary>The city it happened at, 0 on a road.</summary>
    public int cityid;
    public float x;
    public float y;
    /// <summary>Battle entries: the player won it.</summary>
    public bool won;
    /// <summary>Start and month entries: cities held per colour key, "Red:5,Blue:3" in table order.</summary>
    public string territory = "";

    /// <summary>The entry as one line of text: date and line.</summary>
    public string Line => date + "　" + text;

    string ILateText.Render() => GameJson.Write(this);

    void ILateText.RenderUtf8(IBufferWriter<byte> buffer) => GameJson.WriteUtf8(this, buffer);
}

/// <summary>The kinds of chronicle entries.</summary>
public static class ChronicleKinds
{
    public const string Start = "Start";
    public const string CityTaken = "CityTaken";
    public const string Battle = "Battle";
    public const string Captive = "Captive";
    public const string Joined = "Joined";
    public const string GeneralLost = "GeneralLost";
    public const string ArmySetOut = "ArmySetOut";
    public const string Month = "Month";
    public const string Eliminated = "Eliminated";

    /// <summary>What the war report's "战事" filter keeps: fighting and its consequences.</summary>
    public static bool IsWar(string kind) =>
        kind is CityTaken or Battle or Captive or GeneralLost or ArmySetOut or Eliminated;

    /// <summary>Marks on the chart's time axis.</summary>
    public static bool IsMajor(ChronicleEntry e) => (e.kind == Battle && e.ours) || e.kind == Eliminated;
}
