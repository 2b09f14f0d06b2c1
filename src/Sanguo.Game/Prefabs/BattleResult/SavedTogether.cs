using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>
/// Changes that leave a battle scene reach the file as one group, and the call returns only once they are
/// there: a game killed at any moment afterwards keeps them, one killed before keeps none of them.
/// </summary>
public static class SavedTogether
{
    /// <summary>"" once <paramref name="change"/> is in the file; otherwise <paramref name="failed"/> with what the
    /// disk said (the change is then undone in memory too), the cause logged.</summary>
    public static string Run(Action change, string failed, string what)
    {
        try
        {
            var problem = SettingsStore.Current.SaveNow(change);
            if (problem == null)
                return "";
            EngineRuntime.Current.Log.Error(what + " failed: " + problem.Detail);
            return failed + "<br>" + problem.Message;
        }
        catch (Exception e)
        {
            EngineRuntime.Current.Log.Error(what + " failed: " + e);
            return failed;
        }
    }
}
