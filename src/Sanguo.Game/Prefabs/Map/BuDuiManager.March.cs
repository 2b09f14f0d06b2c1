using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Map;

// One march step: meet a hostile army, arrive at the target city, or move on toward it.
public partial class BuDuiManager
{
    /// <summary>Two armies meet within this distance in the map plane.</summary>
    public const float ZaoYuJuLi = 0.1f;
    /// <summary>The army stands on its target when the squared distance is below this.</summary>
    public const float DaoDaJuLi2 = 9.9999994e-11f;

    static CLGameMainMapSceneManager? Map => CLGameMainMapSceneManager.instance;

    /// <summary>One march step.</summary>
    public void MoveTo()
    {
        var bd = buduimodel;
        // Taken before a meeting may turn the army back: this frame's step still goes the old way.
        var target = bd.toposition;
        var pos = StepFrom();

        if (IsZaoYuObj() is { } met)
        {
            var other = met.buduimodel;
            if (bd.yanse == selfyanse)
            {
                ReadyToBattle(new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = bd.id, enemybuduiid = other.id },
                    "遭遇: " + CLConfig.GetFactionNameByYanSe(other.yanse));
                return;
            }
            if (other.yanse == selfyanse)
            {
                ReadyToBattle(new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = other.id, enemybuduiid = bd.id },
                    "遭遇: " + CLConfig.GetFactionNameByYanSe(bd.yanse));
                return;
            }
            CLCommMethod.AIZaoYuZhan(bd, other, this, met);
            if (GameObject.IsDestroyed) return;
        }

        if (StandsOnTarget())
        {
            Arrive(bd);
            return;
        }

        StepOn(pos, target, Time.DeltaTime);
    }

    // The step's beginning: where the army stands is where others see it this frame; it faces its way.
    Vector3 StepFrom()
    {
        var bd = buduimodel;
        var pos = Transform.Position;
        bd.currentposition = pos;
        if (picture != null) picture.FlipX = bd.toposition.X < pos.X;
        SetOrder(pos.Y);
        return pos;
    }

    bool StandsOnTarget() => Vector3.DistanceSquared(Transform.Position, buduimodel.toposition) < DaoDaJuLi2;

    void StepOn(Vector3 pos, Vector3 target, float dt) => Transform.Position = Config.Motion.MoveTowards(pos, target, moveSpeed * dt);

    void Arrive(CLChuZhengBuDui bd)
    {
        if (CLCommMethod.GetCityByCityId(bd.tocityid) is not { } city) return;
        if (city.yanse == bd.yanse)
            IntoCity(bd.jianglingid, city);
        else if (city.yanse == selfyanse)
            ReadyToBattle(new CLBattleSetInfoModel { battleleixing = "ShouCheng", cityid = bd.tocityid,
                enemycityid = bd.fromcityid, enemybuduiid = bd.id },
                "守城: " + city.mingcheng);
        else if (bd.yanse != selfyanse)
            CLCommMethod.AIChengChiZhan(bd, city, this);
        else
            ReadyToBattle(new CLBattleSetInfoModel { battleleixing = "GongCheng", buduiid = bd.id, cityid = bd.fromcityid, enemycityid = city.id },
                "攻城: " + city.mingcheng);
    }

    /// <summary>The hostile army met this frame: the last in marker order that is on this army's road (heading
    /// for where it came from, or coming from where it goes), of another colour, not defeated, and within 0.1.</summary>
    public BuDuiManager? IsZaoYuObj()
    {
        if (Map is not { } map) return null;
        var bd = buduimodel;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        BuDuiManager? met = null;
        var list = map.buduiobjlist;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed || list[i].GetComponent<BuDuiManager>() is not { } m) continue;
            var o = m.buduimodel;
            if (o.isshibai || !MayMeet(bd, o)) continue;
            if (Within(here, o.currentposition)) met = m;
        }
        return met;
    }

    /// <summary>Whether an army <paramref name="bd"/> can meet <paramref name="o"/> at all, its defeat aside: another
    /// army of another colour on its road (heading for where it came from, or coming from where it goes).</summary>
    internal static bool MayMeet(CLChuZhengBuDui bd, CLChuZhengBuDui o) =>
        o.id != bd.id && o.yanse != bd.yanse && (o.tocityid == bd.fromcityid || o.fromcityid == bd.tocityid);

    /// <summary>The meeting distance, measured in the map plane.</summary>
    internal static bool Within(Vector2 here, Vector3 there) => Vector2.Distance(here, new Vector2(there.X, there.Y)) <= ZaoYuJuLi;

    /// <summary>Hands a battle to the player: the camera on this army, the armies stored, the map paused, and the
    /// ready-for-battle panel opened. Headless runs settle it by the auto-battle rules instead.</summary>
    public void ReadyToBattle(CLBattleSetInfoModel setinfo, string citytip)
    {
        if (Map is not { } map) return;
        if (map.RunOptions.AutoResolvePlayerBattles)
        {
            map.SettlePlayerBattleByAutoRules(setinfo, this);
            return;
        }
        if (map.cam != null)
        {
            var c = map.cam.Transform.Position;
            map.cam.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, c.Z);
        }
        // Every army is stored where it stands, not where it stood before its last step (what the others see
        // in a frame): the map coming back from the battle restarts the armies from the store, and would
        // otherwise set each of them a step back with every battle; with a battle in every frame no army
        // would ever move again.
        foreach (var go in map.buduiobjlist)
            if (!go.IsDestroyed && go.GetComponent<BuDuiManager>() is { } m) m.buduimodel.currentposition = m.Transform.Position;
        map.SaveAllBuDui();
        map.ZanTing();
        map.OpenReadyBattlePanel(setinfo, this, citytip);
    }

    /// <summary>The army enters a city of its own: its generals are stationed there and the army is gone.</summary>
    public void IntoCity(List<string> jlids, CLCityModel tocity)
    {
        CLCommMethod.UpDataJiangLingForIntoCityByIds(jlids, tocity.id);
        CLCommMethod.DeleteChuZhengBuDuiList(buduimodel, 1, this);
    }
}
