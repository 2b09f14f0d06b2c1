namespace Sanguo.Game.Prefabs.Battle.Units;

/// <summary>The fighting values of each unit kind. Attack is the general's coefficient times <see cref="Attack"/>;
/// defence is the side's bonus plus <see cref="Defence"/>, except a general's, which is fixed.</summary>
public readonly record struct UnitStats(int Attack, int Defence, bool FixedDefence, float Speed, float Interval, float Reach)
{
    public static UnitStats For(string kind) => kind switch
    {
        "ShiBing01" => new(40, 3, false, 0.8f, 0.6f, 0.57f),
        "ShiBing02" => new(35, 5, false, 0.65f, 0.65f, 0.57f),
        "ShiBing03" => new(35, 10, false, 0.5f, 1.3f, 0.57f),
        "ShiBing04" => new(35, 5, false, 0.6f, 0.8f, 0.57f),
        "ShiBing05" => new(25, 1, false, 0.65f, 0.65f, 6f),
        "ShiBing06" => new(20, 1, false, 0.6f, 1.0f, 5f),
        "JiangLingWen" => new(50, 5, true, 0.8f, 1.0f, 0.6f),
        "JiangLingWu" => new(40, 5, true, 0.8f, 1.0f, 0.6f),
        "JiangLingWenWu" => new(45, 5, true, 0.8f, 1.0f, 0.6f),
        "Skill01" => new(25, 1, false, 0.7f, 1.0f, 0.57f),
        "Skill02" => new(45, 10, false, 0.5f, 1.0f, 0.7f),
        // Every template carries one of the kinds above; an unknown one stands still and never reaches.
        _ => new(0, 0, false, 0f, 1f, 0f),
    };
}
