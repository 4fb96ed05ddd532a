/*
 * Carries the newly loaded font's language from LocalizationManager to subscribed LocalizedText
 * components, in a pooled instance that Create fills and Clear empties.
 */
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Data.Localization;

/// <summary>The language's font has loaded: every localized text translates itself again.</summary>
public sealed class LanguageChangeEventArgs : GameEventArgs
{
    /// <summary>
    /// The type's hash code can differ between runs, so compare it only within one process and
    /// never save it.
    /// </summary>
    public static readonly int EventId = typeof(LanguageChangeEventArgs).GetHashCode();

    public override int Id => EventId;

    public Language NewLanguage { get; private set; }

    public object? UserData { get; private set; }

    public static LanguageChangeEventArgs Create(Language language, object? userData)
    {
        var e = ReferencePool.Acquire<LanguageChangeEventArgs>();
        e.NewLanguage = language;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        NewLanguage = Language.Unspecified;
        // Otherwise a pooled instance would keep the passed object, here the LocalizationManager,
        // reachable.
        UserData = null;
    }
}
