using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>
/// Previews of the new-campaign and save slot screens. Each runs on a store of its own in a temporary folder,
/// filled for the state shown, so looking at a screen never touches the player's campaigns.
/// </summary>
internal static class CampaignScreenPreviews
{
    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(Previews.Prefix + "Select", s => Select(s, 0, m =>
        {
            m.ChooseYanSe(m.btnYanSelistItem[5], "Red");
            m.ChooseNanDu("3");
        }));
        e.RegisterScene(Previews.Prefix + "SelectSecondScenario", s => Select(s, 0, m => m.maplistItem[1].GetComponent<Button>()!.OnClick.Invoke()));
        e.RegisterScene(Previews.Prefix + "SelectNoColour", s => Select(s, 0, m => m.BtnStart()));
        e.RegisterScene(Previews.Prefix + "SelectFull", s => Select(s, 5, m =>
        {
            m.ChooseYanSe(m.btnYanSelistItem[0], "Zi");
            m.BtnStart();
        }));
        e.RegisterScene(Previews.Prefix + "Record", s => Record(s, 5, _ => { }));
        e.RegisterScene(Previews.Prefix + "RecordEmpty", s => Record(s, 0, _ => { }));
        e.RegisterScene(Previews.Prefix + "RecordDelete", s => Record(s, 3, m => m.DeteleRecordConfirm(CLDataManager.GetRecordMain()[1].biaoshiid)));
        // The second campaign damaged by hand: its generals list cut short (no repair), or rules broken that a
        // repair mends (a general's troops, a city of a colour that does not exist, an army without generals).
        e.RegisterScene(Previews.Prefix + "RecordDamaged", s => Record(s, 3, _ => { }, CutGenerals));
        e.RegisterScene(Previews.Prefix + "RecordDamagedOpen", s => Record(s, 3, OpenSecond, CutGenerals));
        e.RegisterScene(Previews.Prefix + "RecordRepair", s => Record(s, 3, OpenSecond, slot =>
        {
            var generals = CLCommMethod.GetAllJiangLingLis();
            generals[0].bingli = 1_000_000_000;
            SettingsStore.Current.SetString(CLStoreKeys.JiangLingList + slot, Core.Config.GameJson.WriteList(generals));
            var cities = CLCommMethod.GetCurrentCityList();
            cities.First(c => c.yanse == CLConfig.grey).yanse = "Pink";
            SettingsStore.Current.SetString(CLStoreKeys.CityList + slot, Core.Config.GameJson.WriteList(cities));
            SettingsStore.Current.SetString(CLStoreKeys.ChuZhengBuDui + slot, Core.Config.GameJson.WriteList(
                new List<Core.Model.CLChuZhengBuDui> { new() { id = "empty", yanse = CLConfig.blue } }));
        }));
    }

    static void Select(Scene scene, int campaigns, Action<CLSelectSceneManager> open)
    {
        // Must come before Build, so that anything the screen reads while it is built comes from
        // the preview store.
        PreviewStore.Attach(scene, campaigns);
        CLSelectScene.Build(scene);
        // The manager instance is looked up inside the lambda, when Start runs, and not while the
        // scene is still being put together.
        scene.CreateObject("PreviewOpener").AddComponent(new Opener(() => open(CLSelectSceneManager.instance!)));
    }

    static void CutGenerals(string slot)
    {
        var key = CLStoreKeys.JiangLingList + slot;
        SettingsStore.Current.SetString(key, SettingsStore.Current.GetString(key)[..200]);
    }

    static void OpenSecond(CLRecordSceneManager m) => m.GotoMainGameScene(CLDataManager.GetRecordMain()[1].biaoshiid);

    /// <summary><paramref name="damage"/> is given the second campaign's slot while it is the current one.</summary>
    static void Record(Scene scene, int campaigns, Action<CLRecordSceneManager> open, Action<string>? damage = null)
    {
        PreviewStore.Attach(scene, campaigns);
        if (damage != null)
        {
            var slot = CLDataManager.GetRecordMain()[1].biaoshiid;
            var current = SettingsStore.Current.GetString(CLStoreKeys.CurrentBiaoShi);
            SettingsStore.Current.SetString(CLStoreKeys.CurrentBiaoShi, slot);
            damage(slot);
            SettingsStore.Current.SetString(CLStoreKeys.CurrentBiaoShi, current);
        }
        CLRecordScene.Build(scene);
        scene.CreateObject("PreviewOpener").AddComponent(new Opener(() => open(CLRecordSceneManager.instance!)));
    }

    sealed class Opener(Action open) : Behaviour
    {
        protected override void Start() => open();
    }

    /// <summary>A throw-away store as the current one while the preview scene lives; the player's comes back after.</summary>
    sealed class PreviewStore : Behaviour
    {
        /// <summary>
        /// This object opens and disposes _own; _previous is only remembered so it can be put back.
        /// </summary>
        SettingsStore? _previous, _own;
        string _folder = "";

        public static void Attach(Scene scene, int campaigns)
        {
            var keeper = scene.CreateObject("PreviewStore").AddComponent<PreviewStore>();
            keeper._previous = SettingsStore.Current;
            keeper._folder = Directory.CreateTempSubdirectory("sanguo-preview-").FullName;
            keeper._own = SettingsStore.Open(Path.Combine(keeper._folder, "settings.db"));
            // Fill writes through SettingsStore.Current, so the switch has to happen first or the
            // sample campaigns would land in the player's store.
            SettingsStore.Current = keeper._own;
            Fill(campaigns);
        }

        // Campaigns of every scenario, colour and difficulty, some months in, the first under a long name.
        static void Fill(int campaigns)
        {
            var maps = CLConfig.CLMapList;
            for (var i = 0; i < campaigns; i++)
            {
                var map = maps[i % maps.Count];
                var colours = CLConfig.GetColorTypeByWave(map.citylist).Where(k => k != CLConfig.grey).ToList();
                CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist),
                    colours[(i * 3) % colours.Count], map, ((i % 3) + 1).ToString());
            }
            var records = CLDataManager.GetRecordMain();
            for (var i = 0; i < records.Count; i++)
            {
                var r = records[i];
                r.youxishijian = i == 0 ? "219年11月" : r.youxishijian;
                r.shijian = GameClock.Now.AddDays(-i * 9).AddMinutes(-i * 37).ToString("yyyy-MM-dd HH:mm:ss",
                    System.Globalization.CultureInfo.InvariantCulture);
                if (i == 0) r.mapname = "三国-群雄割据·官渡鏖兵长名剧本测试";
            }
            SettingsStore.Current.SetString(CLStoreKeys.MainRecord, Core.Config.GameJson.WriteList(records));
        }

        protected override void OnDestroy()
        {
            // Restores the earlier store only while this preview's own is still current, so a
            // store set by someone else in the meantime is not replaced.
            if (_previous != null && SettingsStore.Current == _own) SettingsStore.Current = _previous;
            _own?.Dispose();
            // Runs after the dispose, since an open database file can block the deletion. An
            // IOException is ignored and leaves the folder behind.
            try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        }
    }
}
