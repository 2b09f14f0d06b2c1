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

    public InputField? nameField;
    public InputField? idField;
    public Text? errorText;
    Func<string, string, string>? _submit;
    Action? _close;
    bool _done;
    /// <summary>The screen's big title, hidden while the window is up so it does not show above the title plate.</summary>
    GameObject? _title;

    /// <summary>Opens the window over <paramref name="scene"/>. <paramref name="submit"/> returns "" to close or a message to show.</summary>
    public static RealNameWindow Show(Scene scene, Func<string, string, string> submit, Action close)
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
        if (_done || _submit == null) return;
        var problem = _submit(nameField!.Value, idField!.Value);
        if (problem.Length > 0) { errorText!.Content = problem; return; }
        Finish();
    }

    public void BtnClose()
    {
        if (_done) return;
        Finish();
        _close?.Invoke();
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
        if (Input.WasPressed(Key.Enter)) BtnSubmit();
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
        win.errorText = UIFactory.Label(frame, "TextError", "", 26, new Vector2(840, 44));
        win.errorText.Color = Color.FromBytes(0xB8, 0x32, 0x2A);
        win.errorText.Transform.LocalPosition = new Vector3(0, -115, 0);
        var submit = Chrome.PrimaryButton(frame, "BtnSubmit", "提交认证", new Vector2(280, 86));
        submit.Transform.LocalPosition = new Vector3(-170, -200, 0);
        submit.OnClick.Add(win.BtnSubmit);
        var close = Chrome.SecondaryButton(frame, "BtnClose", "关闭", new Vector2(280, 86));
        close.Transform.LocalPosition = new Vector3(170, -200, 0);
        close.OnClick.Add(win.BtnClose);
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
