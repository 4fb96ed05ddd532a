/*
 * Gives the shared ItemFly animation its own timing and its own response to a landing piece.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>An activity's collectibles flying to its reward button, quicker than coins.</summary>
public sealed partial class ActiveItemFly : ItemFly
{
    public const string ArriveMessage = EventTypeOld.ActiveFlowerArive;

    static readonly Timing ItemTiming = new("-{0}", PopSeconds: 0.15f, WaitAfterPop: 0, TextFadeIn: 0.5f,
        TextGrow: 0.17f, TextRise: 1.3f, Between: 0.06f, AfterLast: 0.3f, Shrink: 0.15f, TextFadeOut: 0.25f,
        End: 0.15f);

    protected override Timing Times => ItemTiming;

    /// <summary>
    /// Sends the message on every landing, without the amount, but plays the sound only for index
    /// 0, so that a flight of several pieces is heard once.
    /// </summary>
    protected override void OnPieceLanded(int index, int addNum)
    {
        EventSystemOld.SendMessage(ArriveMessage, []);
        if (index == 0) GameManager.Sound?.PlayAudio("SFX_Christmas_Fly");
    }
}
