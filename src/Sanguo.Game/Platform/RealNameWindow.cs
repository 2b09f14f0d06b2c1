using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Platform;

/// <summary>
/// The service's own window: real name and identity number, a submit and a close button. Tab moves between
/// the fields, Enter submits, Esc closes. What was typed lives only in the two fields and dies with the window.
/// </summary>
public sealed class RealNameWindow : Behaviour
{
    public const string CanvasName = "RealNameCanvas";

    /// <summary>What a submit leads to: close; stay with a message to correct the fields; or stay with a refusal
    /// that was already answered, so closing is no second answer.</summary>
    public readonly record struct Outcome(bool Closes, string Message, bool Answered)
    {
        public static readonly Outcome Close = new(true, "", true);
        public static Outcome Retry(string message) => new(false, message, false);
        public static Outcome Refused(string message) => new(false, message, true);
    }

    public InputField? nameField;
    public InputField? idField;
    public Text? errorText;
    public GameObject? btnSubmit;
    public Text? closeLabel;
    Func<string, string, Outcome>? _submit;
    Action? _close;
    bool _done, _answered;
    /// <summary>The screen's big title, hidden while the window is up so it does not show above the title plate.</summary>
    GameObject? _title;

    /// <summary>Opens the window over <paramref name="scene"/>; <paramref name="close"/> runs when the player closes it unanswered.</summary>
    public static RealNameWindow Show(Scene scene, Func<string, string, Outcome> submit, Action close)
    {
        var title = scene.FindDeep("Title", activeOnly: true);
        var canvas = scene.CreateCanvas(CanvasName, sortingOrder: 100);
        var w = Build(canvas.GameObject);
        w._submit = submit;
        w._close = close;
        w._title = title;
        title?.SetActive(false);
        w.nameField!.Focus();
        return w;
    }

    public void BtnSubmit()
    {
        if (_done || _answered || _submit == null) return;
        var outcome = _submit(nameField!.Value, idField!.Value);
        if (outcome.Closes) { Finish(); return; }
        errorText!.Content = outcome.Message;
        if (!outcome.Answered) return;
        _answered = true;
        btnSubmit?.SetActive(false);
        if (closeLabel != null)
        {
            closeLabel.Content = "知道了";
            closeLabel.GameObject.Parent!.Transform.LocalPosition = new System.Numerics.Vector3(0, -200, 0);
        }
    }

    public void BtnClose()
    {
        if (_done) return;
        Finish();
        if (!_answered) _close?.Invoke();
    }

    // A message about what was typed goes as soon as the player changes it.
    void ClearError(string _)
    {
        if (!_answered && errorText != null) errorText.Content = "";
    }

    void Finish()
    {
        _done = true;
        nameField?.Blur();
        idField?.Blur();
        // Nothing typed outlives the window.
        if (nameField != null) nameField.Value = "";
        if (idField != null) idField.Value = "";
        _title?.SetActive(true);
        (GameObject.Parent ?? GameObject).Destroy();
    }

    protected override void Update()
    {
        if (_done) return;
        if (Input.WasPressed(Key.Escape)) { BtnClose(); return; }
        if (Input.WasPressed(Key.Tab)) { if (nameField!.IsFocused) idField!.Focus(); else nameField.Focus(); }
        if (Input.WasPressed(Key.Enter)) { if (_answered) BtnClose(); else BtnSubmit(); }
    }

    static RealNameWindow Build(GameObject canvas)
    {
        var root = canvas.CreateUIChild("RealNameWindow");
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(980, 600)).GameObject;
        Chrome.TitlePlate(frame, "实名认证", 380);
        var note = Chrome.Body(frame, "Note", "根据国家有关规定，进入游戏前需完成实名认证。<br><size=24>身份信息仅在本机用于核验年龄，不会被保存或上传。</size>", new Vector2(840, 110), 28);
        note.Transform.LocalPosition = new Vector3(0, 160, 0);
        var win = root.AddComponent<RealNameWindow>();
        win.nameField = Field(frame, "InputName", "姓名", "请输入真实姓名", 45, 20, null);
        win.idField = Field(frame, "InputIdNumber", "身份证号", "请输入18位身份证号码", -50, 18, c => char.IsAsciiDigit(c) || c is 'X' or 'x');
        win.errorText = UIFactory.Label(frame, "TextError", "", 25, new Vector2(880, 44));
        win.errorText.Color = Color.FromBytes(0xB8, 0x32, 0x2A);
        win.errorText.Transform.LocalPosition = new Vector3(0, -115, 0);
        var submit = Chrome.PrimaryButton(frame, "BtnSubmit", "提交认证", new Vector2(280, 86));
        submit.Transform.LocalPosition = new Vector3(-170, -200, 0);
        submit.OnClick.Add(win.BtnSubmit);
        win.btnSubmit = submit.GameObject;
        win.nameField.OnValueChanged.Add(win.ClearError);
        win.idField.OnValueChanged.Add(win.ClearError);
        var close = Chrome.SecondaryButton(frame, "BtnClose", "关闭", new Vector2(280, 86));
        close.Transform.LocalPosition = new Vector3(170, -200, 0);
        close.OnClick.Add(win.BtnClose);
        win.closeLabel = close.GameObject.Find("Text")!.GetComponent<Text>();
        return win;
    }

    static InputField Field(GameObject frame, string name, string label, string hint, float y, int max, Func<char, bool>? accept)
    {
        var caption = Chrome.Body(frame, name + "Label", label, new Vector2(170, 70), 30, TextAlignment.Right);
        caption.Transform.LocalPosition = new Vector3(-300, y, 0);
        var field = UIFactory.InputField(frame, name, new Vector2(520, 70), hint, 30);
        field.Transform.LocalPosition = new Vector3(80, y, 0);
        if (frame.Scene.Runtime.Resources.LoadSprite(ArtPaths.PanelPaper) is { } paper)
        {
            var bg = field.GetComponent<UIImage>()!;
            bg.Sprite = paper;
            bg.Type = ImageType.Sliced;
        }
        field.MaxLength = max;
        field.Accept = accept;
        return field;
    }
}
