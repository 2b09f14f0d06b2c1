using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>The gate's save-file panel: nothing goes on while the store cannot open; a damaged file that was
/// moved aside is said once, with where it now lies.</summary>
public sealed partial class ShiMingSceneManager
{
    public const string StillBlocked = "问题仍未解决，请按上面的提示处理后再点击“重试”。";

    public GameObject? storePanel;
    public Text? storeTitle;
    public Text? storeMessage;
    public Text? storeNote;
    public GameObject[] storeBlockingButtons = [];
    public GameObject? storeNoticeButton;
    int _retries;

    /// <summary>Shows <paramref name="problem"/> (none: hides the panel); true when the gate must wait for it.</summary>
    internal bool ShowStoreProblem(StoreProblem? problem)
    {
        storePanel?.SetActive(problem != null);
        if (problem == null) return false;
        Runtime.Log.Warn($"save store: {problem.Kind}");
        if (storeTitle != null) storeTitle.Content = problem.Title;
        if (storeMessage != null) storeMessage.Content = problem.Message;
        if (storeNote != null) storeNote.Content = _retries > 0 && problem.KeepsStoreClosed ? StillBlocked : "";
        foreach (var b in storeBlockingButtons) b.SetActive(problem.KeepsStoreClosed);
        storeNoticeButton?.SetActive(!problem.KeepsStoreClosed);
        btnLogin?.SetActive(false);
        return true;
    }

    /// <summary>"重试": opens the store again; the verification starts once it opens.</summary>
    public void BtnRetryStore()
    {
        _retries++;
        if (!ShowStoreProblem(SettingsStore.OpenCurrent())) BeginVerification();
    }

    /// <summary>"知道了" after a damaged file was moved aside: the game goes on with the fresh store.</summary>
    public void BtnStoreNoticeOk()
    {
        storePanel?.SetActive(false);
        BeginVerification();
    }
}
