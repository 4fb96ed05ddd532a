/*
 * Fills one row of the weekly rank from a rank record. SetData decides by uid whether the row is
 * the player's own, SetMyRankData takes that as given, and both set isMyself before calling Fill,
 * which picks the background and outline by it. While enabled, the row also listens for the
 * name-change message, so the player's own name stays current. Ranks count from 0 inside and from
 * 1 on screen.
 */
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>A row of the old weekly rank: place, name, score and the place's reward; the player's own row stands out.</summary>
public sealed class RankViewItem : Component
{
    public const string ChangeNameMessage = "Change_Name";

    public int iRank;
    public ChangeSprite? csBg;
    public ChangeSprite? csIcon;
    public Label? txtID;
    public Label? txtName;
    public Label? txtScore;
    public Label? txtReward;
    public Node? goReward;
    public Node? goLevelUp;
    public Label? outlineScore;
    public Label? outlineName;
    public bool isMyself;

    protected override void OnEnabled() => EventSystemOld.AddMessage(ChangeNameMessage, UpdateName);

    protected override void OnDisabled() => EventSystemOld.RemoveMessage(ChangeNameMessage, UpdateName);

    public void UpdateName(object obj)
    {
        // The message reaches every enabled row, so the others must ignore it or they would all
        // take the player's name.
        if (!isMyself || txtName is null) return;
        txtName.Markup = false;
        txtName.Text = LocalData.NickName;
    }

    public void SetData(int id, RankDataOld data, bool isLevelUp)
    {
        isMyself = data.uid == LocalData.RankID;
        // The own row shows the locally saved name, even where the record carries a different one.
        Fill(id, isMyself ? LocalData.NickName : data.name, data.score);
        goLevelUp?.SetActive(isLevelUp && isMyself);
    }

    public void SetMyRankData(RankDataOld? data)
    {
        // Without a record the row keeps whatever it showed before.
        if (data is null) return;
        isMyself = true;
        Fill(data.rankIndex, LocalData.NickName, data.score);
    }

    void Fill(int id, string name, int score)
    {
        csBg?.ChangeImageToIndex(isMyself ? 1 : 0, false);
        if (txtName is not null)
        {
            // Names are typed by players: their tags show as written.
            txtName.Markup = false;
            txtName.Text = name;
        }
        var outline = isMyself ? Globals.COLOR_RANK_ITEM_ME : Globals.COLOR_RANK_ITEM_OTHER;
        foreach (var text in (ReadOnlySpan<Label?>)[outlineScore, outlineName])
            if (text is not null) text.Style = text.Style with { OutlineColor = outline };
        iRank = id;
        if (txtID is not null) txtID.Text = (id + 1).ToString(CultureInfo.InvariantCulture);
        // Ranks 0, 1 and 2 have an icon each and all later ones share index 3: rank 7 gives
        // Math.Min(7, 3) = 3.
        csIcon?.ChangeImageToIndex(Math.Min(id, 3), false);
        if (txtScore is not null) txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
        if (txtReward is not null) txtReward.Text = GameUitl.GetRewardNumByRank(id).ToString(CultureInfo.InvariantCulture);
        // Ranks 0 to 19, shown as places 1 to 20, display a reward; from rank 20 the node is
        // hidden although its text was still written.
        goReward?.SetActive(id < 20);
    }
}

/// <summary>The classic scene's old rank strip: it keeps whether the player just moved up, and shows no list.</summary>
public sealed class RankInGame : Component
{
    public const int ITEM_HEIGHT = 95;

    public Node? tranBG;
    public UIEnableMove? uiEnableMove;
    public Node? rect;
    public bool isLevelUp;

    /// <summary>
    /// Just the flag is kept; the list and the index are ignored.
    /// </summary>
    public void FillData(List<RankDataOld> myRankList, int myIndex, bool isLevelUp = false) => this.isLevelUp = isLevelUp;

    public void OnItemRender(int index, Node child) { }
}
