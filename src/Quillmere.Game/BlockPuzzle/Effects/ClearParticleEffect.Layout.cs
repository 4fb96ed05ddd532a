/*
 * Builds the node tree for the sweep over a cleared line: two holders, one of cube bursts and one
 * of fire plumes, with a child per cell. Create lays the children out along the x axis and hands
 * both holders to the component, which turns them for a column and starts the children outwards
 * from a given cell. The systems do not start by themselves, and a child's index is its place
 * along the line, so the order of adding matters.
 */
using Quillmere.Game.BlockPuzzle.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class ClearParticleEffect
{
    public const int CellsPerLine = 8;

    /// <summary>A line of eight cube bursts and eight fire plumes, one of each per cell.</summary>
    public static Node Create()
    {
        var size = new Vector2(Grid.CellSize * CellsPerLine, Grid.CellSize);
        var root = new Node(nameof(ClearParticleEffect)) { Size = size };
        var cubes = new Node("Cube") { Size = size };
        var fire = new Node("Fire") { Size = size };
        var sprites = EffectSprites.Current;
        for (var i = 0; i < CellsPerLine; i++)
        {
            // Centres the line on the root: cell 0 sits at -3.5 cell sizes and cell 7 at +3.5.
            var x = (i - (CellsPerLine - 1) / 2f) * Grid.CellSize;
            cubes.Add(Cell($"Cube{i}", x, CubeBurst(sprites)));
            fire.Add(Cell($"Fire{i}", x, FirePlume(sprites)));
        }
        root.Add(fire).Add(cubes);
        // Both holders are set in the initializer because OnWake walks their children to hide
        // them.
        root.AddComponent(new ClearParticleEffect { cubeNode = cubes, fireNode = fire });
        return root;
    }

    static Node Cell(string name, float x, Particles system)
    {
        var node = new Node(name) { Size = new(Grid.CellSize * 0.7f, Grid.CellSize * 0.7f), Position = new(x, 0) }
            .With(system);
        // A cell stays inactive until the sweep reaches it and activates it just before playing
        // its particles.
        node.SetActive(false);
        return node;
    }

    /// <summary>Chunks of the line's colour thrown up and out, tumbling as they fall.</summary>
    static Particles CubeBurst(EffectSprites sprites)
    {
        // StartColor is left out here because the sweep sets it to the line's tint before each
        // play; the fire keeps its own fixed colours.
        var system = new Particles
        {
            Sprite = sprites.Cube,
            PlayOnStart = false,
            Loop = false,
            Duration = 1.1f,
            Rate = 0,
            Lifetime = (0.7f, 1.1f),
            Speed = (380f, 760f),
            Direction = 90,
            Spread = 150,
            Gravity = new(0, -2200),
            Drag = 0.6f,
            StartSize = (30f, 48f),
            EndSize = (10f, 18f),
            StartRotation = (0f, 360f),
            Spin = (-540f, 540f),
            EndColor = new SKColor(255, 255, 255, 0),
            Shape = EmitShape.Rect,
            MaxParticles = 24,
        };
        // Cubes live 1.1 s at most, well within the three seconds before the effect returns to the
        // pool.
        system.Bursts.Add(new ParticleBurst(0, 10));
        return system;
    }

    /// <summary>A hot plume that flares over the cell and rises as it cools.</summary>
    static Particles FirePlume(EffectSprites sprites)
    {
        // Gravity is positive here and speeds the plume upwards, while the cubes' negative value
        // pulls them down.
        var system = new Particles
        {
            Sprite = sprites.Glow,
            PlayOnStart = false,
            Loop = false,
            Duration = 0.6f,
            Rate = 0,
            Lifetime = (0.55f, 0.9f),
            Speed = (120f, 300f),
            Direction = 90,
            Spread = 50,
            Gravity = new(0, 500),
            Drag = 1.5f,
            StartSize = (140f, 200f),
            EndSize = (20f, 40f),
            StartColor = new SKColor(255, 250, 220),
            EndColor = new SKColor(255, 150, 50, 0),
            Shape = EmitShape.Rect,
            MaxParticles = 16,
        };
        system.Bursts.Add(new ParticleBurst(0, 7));
        return system;
    }
}
