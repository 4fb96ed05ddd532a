using System.Collections.Frozen;

namespace Quillmere.Game.LevelMode.Cells;

/// <summary>Makes the special block of a kind from its object template.</summary>
public static class LevelBlockFactory
{
    /// <summary>The folder of the special blocks' object templates.</summary>
    public const string TemplateFolder = "Prefabs/Block_Ocean/";

    public const string GemNew = "GemNew";
    public const string Jar = "Jar";
    public const string Coconut = "Coconut";
    public const string FishBox = "FishBox";
    public const string Bubble = "Bubble";
    public const string Cans = "Cans";
    public const string PaperPlaneNew = "PaperPlaneNew";
    public const string IceCrusher = "IceCrusher";
    public const string Ab = "Ab";
    public const string IceNew = "Ice_new";
    public const string FishBucket = "FishBucket";
    public const string Crystal = "Crystal";
    public const string SoapBubble = "SoapBubble";
    public const string LevelPenguin = "LevelPenguin";
    public const string MusicBox = "MusicBox";
    public const string Balloon = "Balloon";
    public const string MusicalNotes = "MusicalNotes";
    public const string IceMaker = "IceMaker";
    public const string DreamGem = "DreamGem";
    public const string DreamGemMachine = "DreamGemMachine";
    public const string Dice = "Dice";
    public const string BalloonWind = "Fx_BalloonWind";
    public const string LevelPenguinBoard = "LevelPenguinBoard";

    /// <summary>The template name of every kind that has a block class.</summary>
    static readonly FrozenDictionary<int, string> s_Templates = new Dictionary<int, string>
    {
        [9] = GemNew,
        [10] = GemNew,
        [11] = GemNew,
        [12] = GemNew,
        [13] = GemNew,
        [(int)BlockType.BlOCK_JAR] = Jar,
        [(int)BlockType.BLOCK_COCONUT] = Coconut,
        [(int)BlockType.BLOCK_COOKIE_BOX_5] = FishBox,
        [(int)BlockType.BLOCK_BUBBLE] = Bubble,
        [(int)BlockType.BlOCK_FRIDGE_COKE] = Cans,
        [(int)BlockType.BLOCK_PAPER_PLANE] = PaperPlaneNew,
        [(int)BlockType.BLOCK_ICE_MACHINE] = IceCrusher,
        [(int)BlockType.BLOCK_PEARL_CLOSE] = Ab,
        [(int)BlockType.BLOCK_PEARL_OPEN] = Ab,
        [(int)BlockType.BLOCK_ICE_1] = IceNew,
        [(int)BlockType.BLOCK_ICE_2] = IceNew,
        [(int)BlockType.BLOCK_ICE_3] = IceNew,
        [(int)BlockType.BLOCK_FISH_BARREL] = FishBucket,
        [(int)BlockType.BLOCK_CRYSTAL] = Crystal,
        [(int)BlockType.BLOCK_SOAP_BUBBLE] = SoapBubble,
        [(int)BlockType.BlOCK_PENGUIN] = LevelPenguin,
        [(int)BlockType.BlOCK_MUSIC_BOX] = MusicBox,
        [(int)BlockType.BLOCK_BALLOON] = Balloon,
        [(int)BlockType.BLOCK_MUSICAL_NOTES] = MusicalNotes,
        [(int)BlockType.BLOCK_ICE_MACHINE_1] = IceMaker,
        [(int)BlockType.BLOCK_ICE_MACHINE_2] = IceMaker,
        [(int)BlockType.BLOCK_ICE_MACHINE_3] = IceMaker,
        [(int)BlockType.BLOCK_DREAM_GEM] = DreamGem,
        [(int)BlockType.BLOCK_DREAM_GEM_MACHINE] = DreamGemMachine,
        [(int)BlockType.BLOCK_DICE] = Dice,
        [(int)BlockType.BLOCK_BALLOON_WIND] = BalloonWind,
        [(int)BlockType.BLOCK_PENGUIN_BOARD] = LevelPenguinBoard,
    }.ToFrozenDictionary();

    /// <summary>The 23 template names, each once.</summary>
    public static IEnumerable<string> TemplateNames => s_Templates.Values.Distinct();

    /// <summary>The template name of a kind, or null for a kind without a block class.</summary>
    public static string? TemplateName(int blockType) => s_Templates.GetValueOrDefault(blockType);

    /// <summary>The template address of a template name.</summary>
    public static string Address(string templateName) => TemplateFolder + templateName;

    /// <summary>
    /// A new block of a kind, not yet in a cell, with its kind set; null for the plain kinds, the markers and anything
    /// outside the table, and for a template that is missing or holds no block.
    /// </summary>
    public static BaseBlock? GetBlock(int blockType)
    {
        if (TemplateName(blockType) is not { } name) return null;
        var node = Runtime.Current.Assets.Instantiate(Address(name));
        if (node is null) return null;
        if (node.GetComponent<BaseBlock>() is not { } block)
        {
            Runtime.Current.Log.Error($"The block template '{Address(name)}' holds no block.");
            node.Destroy();
            return null;
        }
        block.SetType(blockType);
        return block;
    }
}
