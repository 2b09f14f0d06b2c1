using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

/// <summary>
/// Controller of the strategic map, on "GameCanvas". The panels of the map reach it as <see cref="instance"/>:
/// they pause and resume it, refresh and flash the top bar, store the armies and play its sounds.
/// </summary>
public partial class CLGameMainMapSceneManager : SceneController<CLGameMainMapSceneManager>, IMapView
{
    public const string SceneName = "CLGameMainMapScene";

    public AudioSource? soundPlay;
    public Camera? cam;
    public List<GameObject> cityBottomPaenlList = new();
    public Text? textYinLiang;
    public Text? textLiangShi;
    public Text? textBaoShi;
    public Text? textNianYue;
    public bool isPause;
    public float riqijishi;
    public List<GameObject> buduiobjlist = new();
    public List<GameObject> cityobjlist = new();
    public GameObject? btnADShenJiang;
    public Slider? shijianSlider;
    public GameObject? mapname;

    /// <summary>Pauses the map: no month clock, no marching, no city AI; the camera is locked.</summary>
    public void ZanTing()
    {
        isPause = true;
        if (cam?.GetComponent<MapZoom>() is { } zoom) zoom.canzoom = false;
    }

    /// <summary>Resumes the map; one call undoes any number of pauses.</summary>
    public void HuiFu()
    {
        isPause = false;
        if (cam?.GetComponent<MapZoom>() is { } zoom) zoom.canzoom = true;
    }

    public virtual void InitTopView() { }
    public void InitShiJianSlider() { }
    public void NextYueTopShanShuo() { }
    public void TopYinLiangShanShuo() { }
    public void TopLiangShiShanShuo() { }
    public void TopBaoShiShanShuo() { }

    public IReadOnlyList<IArmyMarker> ArmyMarkers =>
        buduiobjlist.Where(o => !o.IsDestroyed).Select(o => (IArmyMarker)o.GetComponent<BuDuiManager>()!).ToList();

    public void AddArmyMarker(IArmyMarker marker) => buduiobjlist.Add(((BuDuiManager)marker).GameObject);

    public void RemoveBuDui(IArmyMarker marker)
    {
        var go = ((BuDuiManager)marker).GameObject;
        buduiobjlist.Remove(go);
        if (!go.IsDestroyed) go.Destroy();
    }

    /// <summary>Stores all armies from the markers still present, in marker order.</summary>
    public void SaveAllBuDui() =>
        CLCommMethod.SaveAllChuZhengBuDui(buduiobjlist.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<BuDuiManager>()!.buduimodel));

    public void AddBuDui(CLChuZhengBuDui bd, CLCityModel city) { }
    public void UpDateCityObjYanseById(CLCityModel city) { }

    public GameObject? GetCityObjById(CLCityModel city) =>
        cityobjlist.FirstOrDefault(o => o.GetComponent<CLCityManager>()?.cityModel?.id == city.id);

    public Vector3 GetCurrentCamPosition() => cam?.Transform.Position ?? new Vector3(0, 0, -10);
    public void SaveCurrentCamPosition() { }

    public void BtnSound() { if (soundPlay != null) CommManager.PlayButtonMusic(soundPlay); }
    public void BtnSoundII() { if (soundPlay != null) CommManager.PlayButtonMusicII(soundPlay); }
    public void PlaySoundByPath(string path) { if (soundPlay != null) CommManager.PlayMusicByPath(soundPlay, path); }
}
