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
        var target = bd.toposition;
        var pos = Transform.Position;
        bd.currentposition = pos;
        if (picture != null) picture.FlipX = target.X < pos.X;
        SetOrder(pos.Y);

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

        if (Vector3.DistanceSquared(Transform.Position, bd.toposition) < DaoDaJuLi2)
        {
            Arrive(bd);
            return;
        }

        Transform.Position = Config.Motion.MoveTowards(pos, target, moveSpeed * Time.DeltaTime);
    }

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
            if (o.id == bd.id || o.yanse == bd.yanse || o.isshibai) continue;
            if (o.tocityid != bd.fromcityid && o.fromcityid != bd.tocityid) continue;
            if (Vector2.Distance(here, new Vector2(o.currentposition.X, o.currentposition.Y)) <= ZaoYuJuLi) met = m;
        }
        return met;
    }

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
