using Sanguo.Engine;
using static Sanguo.Game.CommWidget.ConfirmHandler;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// The shared yes/no question ("Prefabs/UI/ConfirmDialogPanel"). The caller gives the texts and the callbacks;
/// a button calls its callback (if any) and then removes the dialog. Esc answers No; Enter does nothing,
/// since several questions erase data and a stray key must not say yes.
/// </summary>
public sealed class ConfirmDialogManager : Behaviour
{
    public AudioSource? soundPlay;
    public Text? textDialogTitie;
    public Text? TextDialogContent;
    ConfirmBackEventHandler? _dataCallBackEvent;
    ConfirmBackEventHandler? _dataCallBackNoEvent;
    bool _answered;

    public void InitView(string title, string content, ConfirmBackEventHandler? dataCallBackEvent, ConfirmBackEventHandler? dataCallBackNoEvent)
    {
        if (textDialogTitie != null) textDialogTitie.Content = title;
        if (TextDialogContent != null) TextDialogContent.Content = content;
        _dataCallBackEvent = dataCallBackEvent;
        _dataCallBackNoEvent = dataCallBackNoEvent;
    }

    public void BtnYes() => Answer(_dataCallBackEvent, "Yes");

    public void BtnNo() => Answer(_dataCallBackNoEvent, "No");

    public void DestroySelf() => GameObject.Destroy();

    // A second press in the same frame (a double click, a key and a click) must not run the callback again.
    void Answer(ConfirmBackEventHandler? callback, string result)
    {
        if (_answered) return;
        _answered = true;
        callback?.Invoke(result);
        DestroySelf();
    }

    protected override void Update()
    {
        if (ModalStack.IsTop(this) && Input.WasPressed(Key.Escape)) BtnNo();
    }
}
