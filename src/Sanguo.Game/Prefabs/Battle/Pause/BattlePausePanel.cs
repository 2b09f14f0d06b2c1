using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Battle.Pause;

/// <summary>
/// The battle's pause panel, opened by Esc: the fight stands still under it. 继续 (or Esc again) plays on at the
/// speed it had; a speed button plays on at that speed; 设置 shows the volume and interface-size sliders.
/// </summary>
public sealed class BattlePausePanel : Behaviour
{
    public const string Title = "暂停";
    public static IEnumerable<string> Texts => [Title, "继续", "设置", "关闭", "游戏设置", "速度", Hint, .. SpeedControl.Labels];
    public const string Hint = "战斗已停止，按 Esc 继续";

    public SpeedControl? speed;
    /// <summary>The battle under the panel, handed over by the director that opened it; its click sound is played here.</summary>
    public CLBattleSceneManager? director;
    public GameObject? main, settings;
    float _resume = 1;

    protected override void Start()
    {
        _resume = speed?.ResumeSpeed ?? 1;
        speed?.Hold();
    }

    /// <summary>Plays on at the speed the battle had before it stopped.</summary>
    public void BtnContinue() => Close(_resume);

    public void BtnSpeed(int index) => Close(SpeedControl.Speeds[index]);

    public void BtnSettings()
    {
        Click();
        main?.SetActive(false);
        settings?.SetActive(true);
    }

    public void BtnCloseSettings()
    {
        Click();
        settings?.SetActive(false);
        main?.SetActive(true);
    }

    void Close(float at)
    {
        Click();
        speed?.Release(at);
        GameObject.Destroy();
    }

    void Click() => director?.BtnSound();

    protected override void Update()
    {
        // A message opened over the panel answers Esc first; the sliders' page goes back before the panel closes.
        if (!Input.WasPressed(Key.Escape) || GameObject.IsDestroyed || !ModalStack.IsTop(this)) return;
        if (settings is { ActiveSelf: true }) BtnCloseSettings();
        else BtnContinue();
    }

    /// <summary>The panel over the whole battle canvas; the veil keeps every press from the field and the skill bars.</summary>
    public static BattlePausePanel Open(GameObject canvas, SpeedControl? speed, CLBattleSceneManager? director)
    {
        var root = canvas.CreateUIChild("BattlePausePanel");
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var panel = root.AddComponent<BattlePausePanel>();
        (panel.speed, panel.director) = (speed, director);
        panel.main = Main(root, panel);
        panel.settings = Settings(root, panel);
        panel.settings.SetActive(false);
        return panel;
    }

    static GameObject Main(GameObject root, BattlePausePanel panel)
    {
        var frame = Chrome.Frame(root, "Frame", new Vector2(700, 560)).GameObject;
        Chrome.TitlePlate(frame, Title, 300);
        var go = Chrome.PrimaryButton(frame, "BtnContinue", "继续", new Vector2(320, 92), 34);
        go.Transform.LocalPosition = new Vector3(0, 140, 0);
        go.OnClick.Add(panel.BtnContinue);
        var caption = Chrome.Body(frame, "TextSpeed", "速度", new Vector2(200, 44), 28);
        caption.Color = Chrome.SoftInk;
        caption.Transform.LocalPosition = new Vector3(0, 40, 0);
        for (var i = 0; i < SpeedControl.Speeds.Length; i++)
        {
            var index = i;
            var b = Chrome.SecondaryButton(frame, "Pause" + SpeedControl.ButtonNames[i], SpeedControl.Labels[i], new Vector2(120, 70), 30);
            b.Transform.LocalPosition = new Vector3(-207 + i * 138, -28, 0);
            b.OnClick.Add(() => panel.BtnSpeed(index));
        }
        var settings = Chrome.SecondaryButton(frame, "BtnPauseSettings", "设置", new Vector2(260, 80), 30);
        settings.Transform.LocalPosition = new Vector3(0, -135, 0);
        settings.OnClick.Add(panel.BtnSettings);
        var hint = Chrome.Body(frame, "TextHint", Hint, new Vector2(640, 40), 22);
        hint.Color = Chrome.SoftInk;
        hint.Transform.LocalPosition = new Vector3(0, -218, 0);
        return frame;
    }

    static GameObject Settings(GameObject root, BattlePausePanel panel)
    {
        var frame = Chrome.Frame(root, "SettingsFrame", new Vector2(900, 520)).GameObject;
        Chrome.TitlePlate(frame, "游戏设置", 360);
        MainMenu.PreferenceSliders.Build(frame, new Vector3(0, 120, 0));
        var close = Chrome.PrimaryButton(frame, "BtnCloseSettings", "关闭", new Vector2(260, 86));
        close.Transform.LocalPosition = new Vector3(0, -170, 0);
        close.OnClick.Add(panel.BtnCloseSettings);
        return frame;
    }
}
