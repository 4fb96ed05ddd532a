using System.Globalization;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The league score of the week on a small icon: "+" and the best classic score, each time it shows.</summary>
public sealed class PersonRankIcon : Component
{
    public Label? scoreText;

    protected override void OnEnabled()
    {
        if (scoreText is not { } text) return;
        text.Text = "+" + PersonRankModel.Instance.ScoreInGame.ToString(CultureInfo.InvariantCulture);
    }
}
