namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>The block puzzle's static helpers.</summary>
public static partial class GameUitl
{
    public static void Swap<T>(T[] arr, int i, int j) => (arr[i], arr[j]) = (arr[j], arr[i]);
}
