using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Battle.Field;

/// <summary>
/// The end of a battle where no result panel is registered: names the outcome, sums up the fight and leads back
/// to the map. Nothing is settled from here, so the campaign stays as it was stored before the battle.
/// </summary>
public sealed class BattleEndStandIn : Behaviour
{
    public const string MapScene = "CLGameMainMapScene";
    public AudioSource? soundPlay;

    public static GameObject Show(GameObject canvas, BattleOutcome o)
    {
        var lines = string.Join("<br>",
            "战斗时长：" + Seconds(o.Seconds) + "秒（交战" + o.MeleeSeconds.ToString(CultureInfo.InvariantCulture) + "秒）",
            "我军损失兵力：" + o.Lost("left").ToString(CultureInfo.InvariantCulture),
            "敌军损失兵力：" + o.Lost("right").ToString(CultureInfo.InvariantCulture),
            "<size=22><color=#4A3F36>战役记录保持战前原样。</color></size>");
        return Build(canvas, o.Won ? "战斗胜利" : "战斗失败", lines);
    }

    public static GameObject Message(GameObject canvas, string title, string message) => Build(canvas, title, message);

    static string Seconds(float s) => ((int)MathF.Round(s)).ToString(CultureInfo.InvariantCulture);

    static GameObject Build(GameObject canvas, string title, string body)
    {
        var root = canvas.CreateUIChild("BattleEndStandIn");
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(760, 500));
        Chrome.TitlePlate(frame.GameObject, title);
        var text = Chrome.Body(frame.GameObject, "Summary", body, new Vector2(620, 260), 30);
        text.Transform.LocalPosition = new Vector3(0, 30, 0);
        text.LineSpacing = 1.45f;
        var mgr = root.AddComponent<BattleEndStandIn>();
        mgr.soundPlay = root.AddComponent<AudioSource>();
        var back = Chrome.PrimaryButton(frame.GameObject, "BtnBackToMap", "返回地图", new Vector2(300, 84), 32);
        back.Transform.LocalPosition = new Vector3(0, -170, 0);
        back.OnClick.Add(mgr.BtnBackToMap);
        return root;
    }

    public void BtnBackToMap() => CommManager.ClickThenLoadScene(this, soundPlay!, MapScene);
}
