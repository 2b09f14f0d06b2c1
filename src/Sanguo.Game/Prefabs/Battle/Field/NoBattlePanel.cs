using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Battle.Field;

/// <summary>
/// The battle that cannot be fought from what is stored: says why and leads back to the map. Nothing is settled
/// from here, so the campaign stays as it was stored.
/// </summary>
public sealed class NoBattlePanel : Behaviour
{
    public const string MapScene = "CLGameMainMapScene";
    public AudioSource? soundPlay;

    public static GameObject Show(GameObject canvas, string title, string body)
    {
        var root = canvas.CreateUIChild("NoBattlePanel");
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(760, 500));
        Chrome.TitlePlate(frame.GameObject, title);
        var text = Chrome.Body(frame.GameObject, "Summary", body, new Vector2(620, 260), 30);
        text.Transform.LocalPosition = new Vector3(0, 30, 0);
        text.LineSpacing = 1.45f;
        var mgr = root.AddComponent<NoBattlePanel>();
        mgr.soundPlay = root.AddComponent<AudioSource>();
        var back = Chrome.PrimaryButton(frame.GameObject, "BtnBackToMap", "返回地图", new Vector2(300, 84), 32);
        back.Transform.LocalPosition = new Vector3(0, -170, 0);
        back.OnClick.Add(mgr.BtnBackToMap);
        return root;
    }

    public void BtnBackToMap() => CommManager.ClickThenLoadScene(this, soundPlay!, MapScene);
}
