using System.Text.Json.Serialization;
using Sanguo.Core.Model;

namespace Sanguo.Core.Config;

/// <summary>Compile-time JSON metadata for the stored records (no reflection on the hot path).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Serialization<CLMainRecordModel>))]
[JsonSerializable(typeof(Serialization<CLCityModel>))]
[JsonSerializable(typeof(Serialization<CLJiangLingModel>))]
[JsonSerializable(typeof(Serialization<CLChuZhengBuDui>))]
[JsonSerializable(typeof(CLBattleSetInfoModel))]
[JsonSerializable(typeof(CLMainRecordModel))]
[JsonSerializable(typeof(CLCityModel))]
[JsonSerializable(typeof(CLJiangLingModel))]
[JsonSerializable(typeof(CLChuZhengBuDui))]
[JsonSerializable(typeof(Chronicle.ChronicleEntry))]
internal partial class GameJsonContext : JsonSerializerContext;
