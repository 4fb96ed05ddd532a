/*
 * Computes where an icon stands from its index and the number of icons. GetRewardLocalPosition
 * holds the fixed rows and hands other counts, zero or above twelve, to
 * GetRewardSectorLocalPosition. Both read rewardFlyObjects.Count, not rewardTypeCount, so an icon
 * that could not be made leaves no gap.
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Rewards;

/// <summary>
/// Where the icons of a batch stand: fixed rows for one to twelve kinds (2 / 3 / 2 for seven, 3 / 4 / 3 for ten, and
/// so on), and two arcs beyond, five icons on the upper one.
/// </summary>
public partial class RewardArea
{
    public virtual Vector2 GetRewardLocalPosition(int index)
    {
        var n = rewardFlyObjects.Count;
        // Logged only: with no icons the switch falls through to the arcs, which still return a
        // point.
        if (n <= 0) Log.Error("Reward Area rewardFlyObjects count is invalid");
        var i = index;
        // Indices run on from row to row, so each row subtracts its own offset: with five icons,
        // index 3 gives x = 320 * 3 - 1120 = -160 and index 4 gives 160.
        return n switch
        {
            1 => Vector2.Zero,
            2 => new(340 * i - 170, 0),
            3 => new(310 * i - 310, 0),
            4 => new(360 * (i % 2) - 180, 180 - 360 * (i / 2)),
            5 => i < 3 ? new(310 * i - 310, 150) : new(320 * i - 1120, -150),
            6 => new(310 * (i % 3) - 310, 150 - 300 * (i / 3)),
            7 => i < 2 ? new(320 * i - 160, 270) : i <= 4 ? new(310 * i - 930, 0) : new(320 * i - 1760, -270),
            8 => i < 3 ? new(300 * i - 300, 270) : i <= 5 ? new(300 * i - 1200, 0) : new(340 * i - 2210, -270),
            9 => i < 3 ? new(300 * i - 300, 270) : i <= 5 ? new(300 * i - 1200, 0) : new(300 * i - 2100, -270),
            10 => i < 3 ? new(270 * i - 270, 260) : i <= 6 ? new(260 * i - 1170, 0) : new(270 * i - 2160, -260),
            11 => i < 3 ? new(270 * i - 270, 260) : i <= 6 ? new(260 * i - 1170, 0) : new(260 * i - 2210, -260),
            12 => i < 4 ? new(260 * i - 390, 260) : i <= 7 ? new(260 * i - 1430, 0) : new(260 * i - 2470, -260),
            _ => GetRewardSectorLocalPosition(index),
        };
    }

    /// <summary>Five icons on an upper arc, the rest on a lower one.</summary>
    protected Vector2 GetRewardSectorLocalPosition(int index)
    {
        var n = rewardFlyObjects.Count;
        float c, s;
        if (index <= 4)
        {
            var m = Math.Clamp(n, 0, 5);
            if (m % 2 == 1)
            {
                c = index - m / 2;
                // With five icons c becomes -2, -1.1, 0, 1.1, 2 and x -400, -220, 0, 220, 400,
                // which widens the gaps beside the middle icon.
                c = c switch { -1 => -1.1f, 1 => 1.1f, _ => c };
                s = m <= 3 ? 300 : 200;
            }
            else
            {
                c = index - (m - 1) / 2f;
                c = c switch { -0.5f => -0.55f, 0.5f => 0.55f, _ => c };
                s = m <= 3 ? 330 : 230;
            }
            var b = n > 5 ? 0 : -200;
            var a = n == 1 ? 200 : 300;
            return new(c * s, b + a * MathF.Cos(0.65f * c));
        }
        var d = n - 5;
        float arc;
        if (d <= 0)
        {
            Log.Error("index is beyoung totalCount");
            c = index - 5;
            s = 200;
            arc = 0;
        }
        else
        {
            arc = d == 1 ? 0 : 200;
            s = d <= 3 ? 200 : 180;
            if (d % 2 == 1)
            {
                c = index - 5 - d / 2;
            }
            else
            {
                c = index - 5 - (d - 1) / 2f;
                s += 30;
            }
        }
        // With thirteen icons d is 8, c runs from -3.5 to 3.5 and s is 210, so index 5 stands at x
        // -735, y about -447.
        return new(c * s, arc * MathF.Cos(c) - 260);
    }
}
