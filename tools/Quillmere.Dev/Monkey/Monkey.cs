using Quillmere.Driver;
using Quillmere.Engine.Input;

namespace Quillmere.Dev.Monkey;

/// <summary>
/// One random player on one throw-away profile, from a start date. Its choices come from a stream seeded by the seed,
/// and the game runs on the same seed and the driver's clock, so a seed repeats its run exactly.
/// </summary>
sealed class Monkey(int seed, Profile profile, DateTimeOffset start)
{
    /// <summary>How often, in steps, the player checks that the game can still get home.</summary>
    const int HomeCheckEvery = 50;
    const int Remembered = 6;

    static readonly Vector2 s_HalfScreen = new(540, 960);

    readonly Random _random = new(seed);
    readonly Queue<string> _last = new();
    readonly HashSet<string> _formsSeen = new(StringComparer.Ordinal);

    public int StepsPlayed { get; private set; }
    public IEnumerable<string> LastActions => _last;

    /// <summary>The forms seen open after any step, by their type's name.</summary>
    public IReadOnlyCollection<string> FormsSeen => _formsSeen;

    /// <summary>Plays up to <paramref name="steps"/> actions; returns the first fault, or null.</summary>
    public string? Play(int steps)
    {
        GameDriver game;
        try
        {
            game = GameDriver.Start(new DriverOptions
            {
                Seed = seed,
                Profile = profile,
                Start = start,
                FailOnProblems = false,
            });
        }
        catch (Exception error)
        {
            return $"the game does not start: {error}";
        }
        try
        {
            var fault = Problems(game);
            while (fault is null && StepsPlayed < steps)
            {
                StepsPlayed++;
                Remember(Act(game));
                _formsSeen.UnionWith(OpenForms(game));
                fault = Problems(game);
                // The game's own Quit ends it as closing the window does; the player then starts it again.
                if (fault is null && game.Runtime.HasQuit)
                {
                    game.Restart();
                    Remember("the game quit; start it again");
                    fault = Problems(game);
                }
                if (fault is null && (StepsPlayed % HomeCheckEvery == 0 || StepsPlayed == steps))
                {
                    Remember("look for a way home");
                    if (Home.FindWay(game) is null)
                        fault = $"stuck: no way home from here ({Describe(game)})";
                    fault ??= Problems(game);
                }
            }
            game.Dispose();
            return fault ?? Problems(game);
        }
        catch (Exception error)
        {
            try { game.Dispose(); }
            catch (Exception) { }
            return error.ToString();
        }
    }

    static string? Problems(GameDriver game)
    {
        var problems = game.TakeProblems();
        return problems.Count == 0 ? null : string.Join("\n", problems);
    }

    void Remember(string action)
    {
        if (_last.Count == Remembered) _last.Dequeue();
        _last.Enqueue($"{StepsPlayed}: {action}");
    }

    static string Describe(GameDriver game)
    {
        var shown = new List<string>();
        foreach (var child in game.Runtime.Root.Children)
            if (child.ActiveSelf) shown.Add(child.Name);
        var procedure = game.Run(() =>
        {
            try
            {
                return Quillmere.Game.Framework.GameManager.GetGameComponent<Quillmere.Game.Framework.Procedure.ProcedureComponent>()
                    ?.CurrentProcedure?.GetType().Name;
            }
            catch (Quillmere.Game.Framework.FrameworkException)
            {
                return null;
            }
        }) ?? "no procedure";
        // The forms open and the arrival queue say more about where the game stands than the root's children.
        var queue = game.Run(() =>
        {
            try
            {
                var process = Quillmere.Game.Framework.GameManager.Process;
                var queued = Enum.GetNames<Quillmere.Game.Framework.Processes.ProcessType>()
                    .Where(name => process.GetProcessInfo(name).IsValid)
                    .Select(name => name + " " + process.GetProcessInfo(name).ProcessStatus);
                return $"queue: {string.Join(", ", queued)} ({process.CurrentProcessName ?? "none running"})";
            }
            catch (Quillmere.Game.Framework.FrameworkException)
            {
                return "no queue";
            }
        });
        return (shown.Count == 0 ? "an empty scene" : "showing " + string.Join(", ", shown)) + ", in " + procedure
            + "; forms: " + string.Join(", ", OpenForms(game)) + "; " + queue;
    }

    /// <summary>The forms shown now, by their type's name; none before the game's framework is up.</summary>
    static List<string> OpenForms(GameDriver game) => game.Run(() =>
    {
        try
        {
            return Quillmere.Game.Framework.GameManager.UI.GetAllLoadedUIForms()
                .Where(f => f.Node.ActiveInHierarchy).Select(f => f.GetType().Name).ToList();
        }
        catch (Quillmere.Game.Framework.FrameworkException)
        {
            return [];
        }
    });

    /// <summary>Does one thing a restless player might do, and says what it was.</summary>
    string Act(GameDriver game) => _random.Next(100) switch
    {
        < 36 => TapControl(game),
        < 50 => TapAnywhere(game),
        < 60 => Drag(game),
        < 68 => Escape(game),
        < 73 => LeaveWindow(game),
        < 77 => Restart(game),
        < 80 => Kill(game),
        < 88 => MoveClock(game),
        _ => Wait(game),
    };

    string TapControl(GameDriver game)
    {
        var controls = game.LiveControls();
        if (controls.Count == 0) return Wait(game);
        var control = controls[_random.Next(controls.Count)];
        game.TapAt(game.CentreOf(control)).Step(_random.Next(0, 20));
        return $"tap {control.Path}";
    }

    string TapAnywhere(GameDriver game)
    {
        var at = AnyPoint();
        game.TapAt(at).Step(_random.Next(0, 20));
        return $"tap at {Show(at)}";
    }

    string Drag(GameDriver game)
    {
        var from = AnyPoint();
        var to = AnyPoint();
        game.DragBetween(from, to, _random.Next(2, 24));
        return $"drag from {Show(from)} to {Show(to)}";
    }

    static string Escape(GameDriver game)
    {
        game.Key(Key.Escape);
        return "Escape";
    }

    string LeaveWindow(GameDriver game)
    {
        var away = _random.Next(1, 90);
        game.LoseFocus().Step(away).GainFocus();
        return $"leave the window for {away} frames";
    }

    static string Restart(GameDriver game)
    {
        game.Restart();
        return "close and start again";
    }

    static string Kill(GameDriver game)
    {
        game.Kill();
        return "kill and start again";
    }

    /// <summary>
    /// Mostly forward by hours or days, sometimes back, as a player who changes the system's clock; now and then by
    /// minutes either way, which takes a midnight or a window's edge just passed back over it.
    /// </summary>
    string MoveClock(GameDriver game)
    {
        var roll = _random.Next(100);
        if (roll < 20)
        {
            var minutes = _random.Next(1, 90) * (_random.Next(2) == 0 ? -1 : 1);
            game.JumpDate(TimeSpan.FromMinutes(minutes)).Step();
            return $"move the clock {minutes:+0;-0} min";
        }
        var hours = roll < 80 ? _random.Next(1, 24 * 9) : -_random.Next(1, 24 * 3);
        game.JumpDate(TimeSpan.FromHours(hours)).Step();
        return $"move the clock {hours:+0;-0} h";
    }

    string Wait(GameDriver game)
    {
        var frames = _random.Next(1, 120);
        game.Step(frames);
        return $"wait {frames} frames";
    }

    Vector2 AnyPoint() => new(
        (_random.NextSingle() * 2 - 1) * s_HalfScreen.X,
        (_random.NextSingle() * 2 - 1) * s_HalfScreen.Y);

    static string Show(Vector2 p) => $"({p.X:0}, {p.Y:0})";
}
