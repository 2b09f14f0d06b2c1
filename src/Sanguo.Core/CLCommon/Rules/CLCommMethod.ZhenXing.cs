using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

public static partial class CLCommMethod
{
    /// <summary>The formation with this id ("1" … "5") as a fresh record; null for any other text.</summary>
    public static CLZhenXingModel? GetZhenXingById(string id) => CLConfig.FindZhenXing(id);
}
