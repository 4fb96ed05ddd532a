using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The sparkling trail of a bubble launched by a soap bubble.</summary>
public sealed partial class CollectToEngry : Component
{
    public const string Address = "Prefabs/LevelMode/CollectToEngry";

    public Particles? falling;

    /// <summary>Tints the trail may take; the first is used.</summary>
    public List<SKColor> materials = [];

    protected override void OnWake()
    {
        if (falling is not null) LayerOrder.Set(falling.Node, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
    }

    public void Play(int blockType)
    {
        if (falling is null) return;
        if (materials.Count > 0) falling.StartColor = materials[0];
        falling.Play();
    }

    public void Stop()
    {
        if (falling is null) return;
        falling.Stop();
        falling.Clear();
    }
}
