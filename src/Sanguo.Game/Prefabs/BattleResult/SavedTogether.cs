using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>
/// Changes that leave a battle scene reach the file as one group, and the call returns only once they are
/// there: a game killed at any moment afterwards keeps them, one killed before keeps none of them.
/// </summary>
public static class SavedTogether
{
    /// <summary>"" once <paramref name="change"/> is in the file; otherwise <paramref name="failed"/>, with the cause logged.</summary>
    public static string Run(Action change, string failed, string what)
    {
        try
        {
            var store = SettingsStore.Current;
            using (store.BeginGroup())
                change();
            store.Flush();
            return "";
        }
        catch (Exception e)
        {
            EngineRuntime.Current.Log.Error(what + " failed: " + e);
            return failed;
        }
    }
}
