using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

public sealed partial class FuzzyBoundary
{
    /// <summary>A band on each side whose soft inner edge straddles the design width's edge, reaching far past the screen.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(FuzzyBoundary)).Fill();
        form.BlocksInput = false;
        foreach (var side in new[] { -1, 1 })
        {
            var band = new Node(side < 0 ? "Left" : "Right")
            {
                AnchorMin = new Vector2(0.5f, 0),
                AnchorMax = new Vector2(0.5f, 1),
                Pivot = new Vector2(side < 0 ? 1 : 0, 0.5f),
                Size = new Vector2(1400, 0),
                Position = new Vector2(side * 512, 0),
            };
            band.With(new Picture { Address = "Widgets[Margin]", Mode = PictureMode.Sliced });
            form.Add(band);
        }
        return form.With(new FuzzyBoundary { UIType = UIFormType.BgUI });
    }
}
