using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Game;

namespace Sanguo.Desktop.Tests;

/// <summary>Where each row's resume button of the records screen lies with one to <paramref name="rows"/>
/// campaigns saved, laid out headless at the window's size on campaigns of a scratch store.</summary>
internal static class RecordRows
{
    public static List<Vector2> For(int width, int height, int rows)
    {
        using var layout = new HeadlessLayout(width, height, CLMainMenuSceneManager.SceneName);
        var map = CLConfig.CLMapList[0];
        var colour = CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        for (var i = 0; i < rows; i++)
        {
            var problem = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), colour, map, "2");
            if (problem.Length > 0) throw new InvalidOperationException($"record {i + 1} of the layout: {problem}");
        }
        var host = layout.Host;
        host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        host.StepFrames(2);
        return Enumerable.Range(1, rows)
            .Select(i => host.ScreenPointOf(host.Scene.FindDeep("RecordItem" + i)?.Find("BtnStart") ?? throw new InvalidOperationException($"no RecordItem{i}")))
            .ToList();
    }
}
