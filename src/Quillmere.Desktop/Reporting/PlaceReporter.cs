using Quillmere.Engine.Diagnostics;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Desktop.Reporting;

/// <summary>Tells the run report each place the player reaches, once on arriving there.</summary>
sealed class PlaceReporter(RunReport report) : Component
{
    string? _last;

    protected override void OnFrame()
    {
        var place = PlayPlace.Current();
        if (place is null || place == _last) return;
        _last = place;
        report.Reached(place);
    }
}
