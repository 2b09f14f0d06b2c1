namespace Sanguo.Core.CLCommon;

/// <summary>
/// One way a campaign breaks its rules. <see cref="Problem"/> says it in the player's words; <see cref="Detail"/>
/// is the developer's line (logs, `simulate`). A fault with a sound repair, one that guesses nothing, carries it:
/// <see cref="RepairText"/> says what it will change and <see cref="Repair"/> changes exactly that.
/// </summary>
public sealed record CampaignFault(string Problem, string Detail, string? RepairText = null, Action<CampaignLists>? Repair = null)
{
    /// <summary>The name of the check that found it.</summary>
    public string Check { get; init; } = "";

    public bool Repairable => Repair != null;
}
