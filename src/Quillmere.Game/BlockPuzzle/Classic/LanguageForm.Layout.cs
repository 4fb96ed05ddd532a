/*
 * Builds a bare full-size node that does not block input and carries the form.
 */
namespace Quillmere.Game.BlockPuzzle.Classic;

public sealed partial class LanguageForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LanguageForm)).Fill();
        form.BlocksInput = false;
        return form.With(new LanguageForm());
    }
}
