using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Bench.Content;

// The tables hand out fresh records on every read; this keeps an eye on what that costs a campaign's creation
// (one city table) and a battle's set-up (formations, skills).
[MemoryDiagnoser, MedianColumn]
public class ContentTableBench
{
    [Benchmark]
    public List<CLCityModel> CityTableCopy() => CLConfig.GetCityListByName("CLCityList3");

    [Benchmark]
    public List<CLSkillModel> SkillList() => CLSkillConfig.GetALLSkillList();

    [Benchmark]
    public CLZhenXingModel? FormationById() => CLCommMethod.GetZhenXingById("5");

    [Benchmark]
    public List<string> ColourChoices() => CLConfig.GetColorTypeByWave("CLCityList1");
}
