namespace Quillmere.Game.Framework;

/// <summary>What <see cref="InputComponent"/> clicks: a thing pressed and released without moving far.</summary>
public interface ISimpleClick
{
    void OnClickComplete();
}
