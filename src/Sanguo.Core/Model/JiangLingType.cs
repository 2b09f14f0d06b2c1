namespace Sanguo.Core.Model;

/// <summary>General kind; a general's <c>leixing</c> holds the value as decimal text.</summary>
public enum JiangLingType
{
    Wen = 1,
    Wu = 2,
    WenWu = 3,
}
