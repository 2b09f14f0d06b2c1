using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// The first thing a scene that plays the current campaign does: check it whole. A campaign that breaks its
/// rules is not played on: the scene shows what is wrong instead (nothing changed), offers 修复 where a sound
/// repair exists, and leads back to the records.
/// </summary>
public static class CampaignGuard
{
    public const string Back = "返回存档列表";

    /// <summary>True when the current campaign is damaged and <paramref name="scene"/> now shows that instead.</summary>
    public static bool Refuses(Scene scene)
    {
        var biaoshi = CLCommMethod.GetCurrentBiaoShi();
        var lists = CampaignLists.Read(biaoshi);
        var faults = CampaignCheck.Run(lists);
        if (faults.Count == 0) return false;
        var runtime = scene.Runtime;
        runtime.Log.Warn($"campaign {biaoshi} not opened in {scene.Name}: {string.Join("; ", faults.Select(f => f.Detail))}");
        SceneSetup.MainCamera(scene);
        Backdrop.Create(scene, ArtPaths.MenuBackdrop, new Color(0.5f, 0.46f, 0.42f));
        var canvas = scene.CreateCanvas(SceneSetup.GameCanvasName).GameObject;
        var sceneName = scene.Name;
        void Ask() => DamagedCampaignDialog.Show(canvas, lists.Record, faults, Repair, () => runtime.LoadScene(CLRecordSceneManager.SceneName), Back);
        void Repair()
        {
            var (_, refused) = CampaignCheck.Repair(biaoshi);
            if (refused.Length == 0)
            {
                runtime.LoadScene(sceneName);
                return;
            }
            // The save is as it was: the question stays, with why the repair did not go in over it.
            runtime.Log.Warn($"campaign {biaoshi} not repaired: {refused}");
            Ask();
            CommManager.AddPrefabGameTipPanel(canvas, "游戏提示", refused);
        }
        Ask();
        return true;
    }
}
