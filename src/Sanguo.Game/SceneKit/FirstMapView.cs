using System.Numerics;
using Sanguo.Core.Model;

namespace Sanguo.Game;

/// <summary>
/// Where a new campaign's map first looks: over the player's first city, raised or lowered just enough that
/// none of his cities lies under the interface along the top of the window (the top bar, the buttons, the war
/// report), the first city still well inside the view.
/// </summary>
public static class FirstMapView
{
    /// <summary>The depth of the interface along the top, in world units at the map's usual zoom (a fifth of the
    /// view's height and a little more), and the room a city's name needs below its point.</summary>
    public const float TopBand = 2.2f, NameRoom = 0.9f;

    public static Vector3 For(IReadOnlyList<CLCityModel> own, float aspect)
    {
        if (own.Count == 0) return new Vector3(0, 0, -10);
        var first = own[0].position;
        var half = CLGameMainMapScene.ViewHalfHeight;
        // Heights from the first city up (preferred) and down, in tenths, with the first city itself clear: above
        // the bottom edge and below the interface. The nearest that leaves every city in sight clear wins; a
        // faction spread wider than the view gets the one with the fewest under the interface.
        var best = (Y: first.Y, Under: int.MaxValue, Shift: float.MaxValue);
        for (var k = 0; k <= 80; k++)
        {
            var shift = (k % 2 == 0 ? 1 : -1) * (k + 1) / 2 * 0.1f;
            var y = first.Y + shift;
            if (first.Y < y - half + 1.2f || first.Y > y + half - TopBand - NameRoom) continue;
            var under = UnderTheInterface(own, new Vector3(first.X, y, -10), aspect).Count();
            if (under < best.Under || (under == best.Under && MathF.Abs(shift) < MathF.Abs(best.Shift))) best = (y, under, shift);
            if (under == 0) break;
        }
        return new Vector3(first.X, best.Y, -10);
    }

    /// <summary>The cities of <paramref name="own"/> a view from <paramref name="at"/> shows under the top interface.</summary>
    public static IEnumerable<CLCityModel> UnderTheInterface(IReadOnlyList<CLCityModel> own, Vector3 at, float aspect)
    {
        var half = new Vector2(CLGameMainMapScene.ViewHalfHeight * aspect, CLGameMainMapScene.ViewHalfHeight);
        return own.Where(c => MathF.Abs(c.position.X - at.X) <= half.X
                              && c.position.Y > at.Y + half.Y - TopBand - NameRoom && c.position.Y <= at.Y + half.Y + NameRoom);
    }
}
