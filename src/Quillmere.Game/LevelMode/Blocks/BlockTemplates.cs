/*
 * Registers the builders of the level mode's active blocks and their effects in the asset
 * catalogue, so that each can be instantiated by address. Register hands over every Create method
 * as a delegate, paired with its address; blocks go through the Block helper, effects directly.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The object templates of the active blocks and of their effects, by address.</summary>
public static class BlockTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        Block(catalogue, LevelBlockFactory.IceCrusher, IceMachine.Create);
        Block(catalogue, LevelBlockFactory.IceMaker, LevelIceMaker.Create);
        Block(catalogue, LevelBlockFactory.MusicBox, LevelMusicBox.Create);
        Block(catalogue, LevelBlockFactory.MusicalNotes, LevelMusicalNotes.Create);
        Block(catalogue, LevelBlockFactory.Balloon, LevelBalloon.Create);
        Block(catalogue, LevelBlockFactory.BalloonWind, LevelBalloonWind.Create);
        Block(catalogue, LevelBlockFactory.LevelPenguin, LevelPenguin.Create);
        Block(catalogue, LevelBlockFactory.LevelPenguinBoard, LevelPenguinBoard.Create);
        Block(catalogue, LevelBlockFactory.Dice, LevelDice.Create);
        Block(catalogue, LevelBlockFactory.SoapBubble, LevelSoapBubble.Create);
        Block(catalogue, LevelBlockFactory.PaperPlaneNew, LevelPaperPlane.Create);
        Block(catalogue, LevelBlockFactory.DreamGem, LevelDreamGem.Create);
        Block(catalogue, LevelBlockFactory.DreamGemMachine, LevelDreamGemMachine.Create);

        // Effects have no name in LevelBlockFactory; each class declares its own address, the one
        // passed to Instantiate when the effect is wanted.
        catalogue.RegisterTemplate(LevelDiceEff.Address, LevelDiceEff.Create);
        catalogue.RegisterTemplate(CollectToEngry.Address, CollectToEngry.Create);
        catalogue.RegisterTemplate(PlaneBoomEffect.Address, PlaneBoomEffect.Create);
    }

    /// <summary>
    /// Leaves the making of the address to LevelBlockFactory, so a change to its format reaches the
    /// registrations too.
    /// </summary>
    static void Block(AssetCatalogue catalogue, string name, Func<Node> build)
        => catalogue.RegisterTemplate(LevelBlockFactory.Address(name), build);
}
