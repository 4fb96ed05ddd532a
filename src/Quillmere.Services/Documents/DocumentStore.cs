namespace Quillmere.Services.Documents;

/// <summary>
/// The cloud documents: flat maps of names to whole numbers, decimals, truth values and texts, each under a path of
/// collection and document names ("AllUsers/{id}/Data/AllModel"). Every answer comes on the main thread.
/// </summary>
public interface IDocumentStore : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>The document, or null fields when there is none.</summary>
    void Get(string path, Action<DocumentResult> done);

    /// <summary>Writes the whole document in place of what was there.</summary>
    void Replace(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done);

    /// <summary>Sets the given names, keeping the document's others; makes the document if there is none.</summary>
    void Merge(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done);

    void Delete(string path, Action<DocumentResult> done);

    /// <summary>
    /// Reads the document and writes what <paramref name="change"/> makes of it, with no other write in between. The
    /// change gets null when there is no document; it returns the new content, or null to leave the document as it was.
    /// </summary>
    void Update(string path, Func<Dictionary<string, object>?, Dictionary<string, object>?> change,
        Action<DocumentResult> done);
}

/// <summary>How a document operation ended: its fields after it (when it read or wrote any) or the error.</summary>
public sealed record DocumentResult(bool Succeeded, Dictionary<string, object>? Fields, string? Error)
{
    public static DocumentResult Failed(string error) => new(false, null, error);
}

/// <summary>The rule for document paths: collection and document names, each a plain name, joined by "/".</summary>
public static class DocumentPath
{
    /// <summary>
    /// Whether a text is one plain name: 1 to 128 letters, digits, '-' and '_'. An id that becomes part of a path
    /// must be one, so that it can never reach another player's document or a folder.
    /// </summary>
    public static bool IsPlainSegment(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 128) return false;
        foreach (var c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_')) return false;
        return true;
    }

    /// <summary>A path of an even number of plain names (collection, document, ...), or the reason it is not.</summary>
    public static string? Problem(string path)
    {
        var segments = path.Split('/');
        if (segments.Length % 2 != 0) return $"The path \"{path}\" does not end at a document.";
        foreach (var segment in segments)
            if (!IsPlainSegment(segment)) return $"The path \"{path}\" holds a name that is not plain.";
        return null;
    }
}
