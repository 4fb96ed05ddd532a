namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>A "please wait" tip that takes itself away after ten seconds if nothing closes it first.</summary>
public sealed class LoadTipView : BaseView
{
    const float GiveUpSeconds = 10;

    public override void Open()
    {
        Node.SetActive(true);
        this.StopRoutines();
        this.After(GiveUpSeconds, Close);
    }

    public override void Close()
    {
        base.Close();
        this.StopRoutines();
    }
}
