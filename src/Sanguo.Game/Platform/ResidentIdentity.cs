using System.Globalization;

namespace Sanguo.Game.Platform;

/// <summary>
/// Checks an 18-digit resident identity number: province code, birth date and the ISO 7064 MOD 11-2 check
/// character. The number is only read here; nothing keeps it.
/// </summary>
public static class ResidentIdentity
{
    static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    const string CheckChars = "10X98765432";
    static readonly HashSet<int> Provinces =
        [11, 12, 13, 14, 15, 21, 22, 23, 31, 32, 33, 34, 35, 36, 37, 41, 42, 43, 44, 45, 46, 50, 51, 52, 53, 54, 61, 62, 63, 64, 65, 71, 81, 82];

    /// <summary>The check character the first 17 digits call for.</summary>
    public static char CheckCharFor(string first17)
    {
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (first17[i] - '0') * Weights[i];
        return CheckChars[sum % 11];
    }

    /// <summary>"" when <paramref name="number"/> is a valid number born on or before <paramref name="today"/>, else
    /// the message for the player.</summary>
    public static string Validate(string number, DateTime today, out DateTime birth)
    {
        birth = default;
        var n = number.Trim().ToUpperInvariant();
        if (n.Length != 18) return "身份证号码应为18位";
        for (var i = 0; i < 17; i++) if (!char.IsAsciiDigit(n[i])) return "身份证号码前17位应为数字";
        if (!char.IsAsciiDigit(n[17]) && n[17] != 'X') return "身份证号码最后一位应为数字或X";
        if (!Provinces.Contains(int.Parse(n[..2], CultureInfo.InvariantCulture))) return "身份证号码的地区码无效";
        if (!DateTime.TryParseExact(n.Substring(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out birth)
            || birth.Year < 1900 || birth.Date > today.Date)
            return "身份证号码中的出生日期无效";
        if (CheckCharFor(n) != n[17]) return "身份证号码校验位不正确，请核对";
        return "";
    }

    /// <summary>Full years of age on <paramref name="today"/>.</summary>
    public static int AgeOn(DateTime birth, DateTime today)
    {
        var age = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) age--;
        return age;
    }

    /// <summary>"" for a plausible real name (2 to 20 Chinese characters, "·" between parts), else the message.</summary>
    public static string ValidateName(string name)
    {
        var s = name.Trim();
        if (s.Length < 2 || s.Length > 20) return "请输入2至20个汉字的真实姓名";
        foreach (var c in s)
            if (!(c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or '·' or '•')) return "姓名只能包含汉字";
        return s[0] is '·' or '•' || s[^1] is '·' or '•' ? "姓名格式不正确" : "";
    }
}
