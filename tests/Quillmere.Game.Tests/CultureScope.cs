using System.Globalization;

namespace Quillmere.Game.Tests;

/// <summary>
/// The culture of this thread for a while, also of the threads and tasks started meanwhile, which take it along;
/// the one before comes back at the end.
/// </summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(CultureInfo culture)
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public CultureScope(string name) : this(CultureInfo.GetCultureInfo(name)) { }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
