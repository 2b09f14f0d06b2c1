using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.CLCommon;

/// <summary>A city marker on the strategic map: its record, its name label and its decision timer.</summary>
public partial class CLCityManager : Behaviour
{
    public CLCityModel? cityModel;
    public string cityname = "";

    /// <summary>Redraws the marker from <see cref="cityModel"/>: name and owner's colour.</summary>
    public virtual void InitCity() { }
}
