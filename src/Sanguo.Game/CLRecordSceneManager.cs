using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>
/// The save slot screen: one card per stored campaign, in stored order, with resume and delete (after a
/// question); home returns to the menu. Both ways into the map store the current slot first.
/// </summary>
public sealed partial class CLRecordSceneManager : ScreenController<CLRecordSceneManager>
{
    public const string SceneName = "CLRecordScene";
    public const string DeleteQuestion = "是否确定删除该记录？";
    public const string NoRecords = "暂无记录<br>开始一段新的征程吧。";
    /// <summary>As many campaigns as the store keeps: it refuses a sixth with its own message.</summary>
    public const int MaxSlots = 5;
    public const string ListUnreadable = "存档列表无法读取，记录未作改动。<br>存档数据已损坏，无法读取。";

    /// <summary>Template path of one card; the cards are made under <see cref="reacorditemParent"/>.</summary>
    public string reacorditem = Prefabs.Record.RecordTemplates.RecordItemPath;
    public GameObject? reacorditemParent;
    public List<GameObject> reacorditemlist = new();
    /// <summary>Shown instead of the cards when nothing is stored.</summary>
    public Text? textEmpty;
    /// <summary>How many of the five slots are taken.</summary>
    public Text? textCount;

    protected override void Start() => InitRecordList();

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) && !ModalStack.AnyOpen(Scene)) BtnHome();
    }

    public void InitRecordList()
    {
        foreach (var old in reacorditemlist) old.Destroy();
        reacorditemlist = new List<GameObject>();
        List<Core.Model.CLMainRecordModel> records;
        try
        {
            records = CLDataManager.GetRecordMain();
        }
        catch (StoredDataException e)
        {
            records = new();
            // The player reads what happened; which stored key it was goes to the log, for a bug report.
            Runtime.Log.Warn($"the record list could not be read ({e.Key}): {e.InnerException?.Message}");
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", ListUnreadable);
        }
        if (reacorditemParent != null)
            foreach (var record in records)
            {
                var row = CommManager.AddPrefabInList(reacorditem, reacorditemParent);
                row.Name = "RecordItem" + (reacorditemlist.Count + 1);
                row.Transform.LocalPosition = RowPosition(reacorditemlist.Count);
                reacorditemlist.Add(row);
                FillRow(row, record);
                CheckCampaign(row, record);
                var biaoshi = record.biaoshiid;
                row.Find("BtnStart")?.GetComponent<Button>()?.OnClick.Add(() => GotoMainGameScene(biaoshi));
                row.Find("BtnDelete")?.GetComponent<Button>()?.OnClick.Add(() => DeteleRecordConfirm(biaoshi));
            }
        textEmpty?.GameObject.SetActive(records.Count == 0);
        if (textCount != null) textCount.Content = $"已有记录 {records.Count} / {MaxSlots}";
    }

    public void GotoMainGameScene(string biaoshi)
    {
        if (Leaving || RefuseDamaged(biaoshi)) return;
        CLDataManager.UpdateDataForString(biaoshi, CLStoreKeys.CurrentBiaoShi);
        GoTo(CLSelectSceneManager.MapScene);
    }

    public void DeteleRecordConfirm(string biaoshi)
    {
        CLDataManager.UpdateDataForString(biaoshi, CLStoreKeys.CurrentBiaoShi);
        Click();
        CommManager.AddPrefabConfirmDialogPanel(GameObject).RequireComponent<ConfirmDialogManager>()
            .InitView("游戏确认", DeleteQuestion, ConfirmBackEvent, null);
    }

    public void ConfirmBackEvent(string result)
    {
        // A delete the store cannot complete changes nothing and says why.
        var problem = CLDataManager.DeleteRecordByBiaoShi(SettingsStore.Current.GetString(CLStoreKeys.CurrentBiaoShi));
        if (problem.Length > 0) CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", problem);
        InitRecordList();
    }

    /// <summary>From the empty list straight to the new-campaign screen.</summary>
    public void BtnNewGame() => GoTo(CLSelectSceneManager.SceneName);

    public void BtnHome() => GoTo(CLMainMenuSceneManager.SceneName);
}
