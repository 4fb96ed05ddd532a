using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Board;

// The idle hint: 5 s after the last press, and every 3 s after that, the board shows the player a possible move:
// two equal items nudging towards each other, else the supply or storage button, else one special item at a time.
public sealed partial class MergeComponent
{
    const int MinChainPropId = 10000;
    const int MaxChainPropId = 19999;
    const float HintSameSquareDistance = 1e-5f;

    void UpdateMergeHint(float elapseSeconds)
    {
        if (!m_StartShowMergeHint || m_IsInputDown || CurGuideId != 0) return;
        if (m_ShowMergeHintTimer <= 0)
        {
            m_ShowMergeHintTimer = m_ShowMergeHintInterval;
            ShowPropHint();
        }
        else
        {
            m_ShowMergeHintTimer -= elapseSeconds;
        }
    }

    public void ResetHintTimer()
    {
        m_ShowMergeHintTimer = HintFirstDelay;
        m_ShowingMergeHintProps.Clear();
        m_NeedHintProps = null;
    }

    static bool StillOnBoard(PropLogic prop) => prop.PropId != 0 && prop.Square is not null;

    void ShowPropHint()
    {
        if (m_ShowingMergeHintProps.Count > 0 && !m_ShowingMergeHintProps.TrueForAll(StillOnBoard))
        {
            m_ShowingMergeHintProps.Clear();
            return;
        }
        if (m_ShowingMergeHintProps.Count == 0)
        {
            if (m_NeedHintProps is not { Count: > 0 }) m_NeedHintProps = GetCanMergeProps();
            if (m_NeedHintProps.Count == 0)
            {
                if (GetRandomEmptySquare(true) is not null && MergeManager.PlayerData is { } player)
                {
                    if (player.GetMergeEnergyBoxNum() > 0)
                    {
                        ShowFingerAt(SupplyButton);
                        return;
                    }
                    if (player.GetAllStorePropIds().Count > 0)
                    {
                        ShowFingerAt(StorageButton);
                        return;
                    }
                }
                m_NeedHintProps = GetCanClickSpecialProps();
            }
            TakeHintGroup(m_NeedHintProps);
        }

        switch (m_ShowingMergeHintProps.Count)
        {
            case 0:
                ShowFingerAt(SupplyButton);
                break;
            case 1:
                m_ShowingMergeHintProps[0].ShowMergeHintAnim(Vector3.Zero);
                break;
            default:
                var first = m_ShowingMergeHintProps[0];
                var second = m_ShowingMergeHintProps[1];
                var offset = new Vector3(first.Square!.Node.WorldPosition - second.Square!.Node.WorldPosition, 0);
                var direction = offset.Length() <= HintSameSquareDistance ? Vector3.Zero : Vector3.Normalize(offset);
                first.ShowMergeHintAnim(-direction);
                second.ShowMergeHintAnim(direction);
                break;
        }
        m_ShowingMergeHintProps.Clear();
    }

    /// <summary>
    /// Takes groups from the front until one still has two items on the board (one, for a group of one); what the
    /// last group taken left in the shown list is shown when none has.
    /// </summary>
    void TakeHintGroup(LinkedList<List<PropLogic>> candidates)
    {
        while (candidates.First is { } node)
        {
            candidates.RemoveFirst();
            var group = node.Value;
            var wanted = group.Count >= 2 ? 2 : 1;
            m_ShowingMergeHintProps.Clear();
            foreach (var prop in group)
            {
                if (!StillOnBoard(prop)) continue;
                m_ShowingMergeHintProps.Add(prop);
                if (m_ShowingMergeHintProps.Count == wanted) return;
            }
        }
    }

    static Node? SupplyButton => GameManager.UI.GetUIForm<MergeMainMenu>()?.m_SupplyButton?.Node;
    static Node? StorageButton => GameManager.UI.GetUIForm<MergeMainMenu>()?.m_StorageButton?.Node;

    void ShowFingerAt(Node? target)
    {
        if (target is null || GameManager.UI.GetUIForm<MergeMainMenu>() is not { } menu) return;
        menu.ShowFingerAnim(target.WorldPosition);
    }

    /// <summary>Every group of two or more equal resting items that can still merge, in order of first appearance.</summary>
    public LinkedList<List<PropLogic>> GetCanMergeProps()
    {
        var result = new LinkedList<List<PropLogic>>();
        var props = GetPropDicOnChessboard(out var maxSamePropCount);
        if (maxSamePropCount < 2) return result;
        foreach (var (propId, group) in props)
            if (group.Count >= 2 && !GetPropIsMaxRank(propId)) result.AddLast(group);
        return result;
    }

    /// <summary>Every resting item that is not a chain item (coins, chests, stars), each a group of its own.</summary>
    public LinkedList<List<PropLogic>> GetCanClickSpecialProps()
    {
        var result = new LinkedList<List<PropLogic>>();
        foreach (var (propId, group) in GetPropDicOnChessboard(out _))
        {
            if (propId is >= MinChainPropId and <= MaxChainPropId) continue;
            foreach (var prop in group) result.AddLast(new List<PropLogic> { prop });
        }
        return result;
    }
}
