using System.Runtime.InteropServices;

namespace Quillmere.Engine.Text;

/// <summary>
/// Where lines may break inside text written without spaces between words: Thai, Lao, Burmese and Khmer. The
/// shaping library would break such text between any two clusters, splitting words; the system's Unicode library
/// (the one .NET itself uses for culture data) knows the words. Where that library cannot be found, text still
/// wraps, between clusters. Read-only once loaded, so shared by every game in the process.
/// </summary>
internal static class WordBreaks
{
    static readonly Lazy<Finder?> s_Finder = new(Finder.Load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Whether the system's word finder was found.</summary>
    public static bool Available => s_Finder.Value is not null;

    /// <summary>A letter of a script that leaves no space between words.</summary>
    public static bool IsUnspaced(int code)
        => code is >= 0x0E01 and <= 0x0EFF or >= 0x1000 and <= 0x109F or >= 0x1780 and <= 0x17FF;

    /// <summary>Adds, in order, the indices of the text where a line may break between two such letters.</summary>
    public static void Find(string text, List<int> into)
    {
        var any = false;
        foreach (var c in text)
            if (IsUnspaced(c)) { any = true; break; }
        if (any) s_Finder.Value?.Find(text, into);
    }

    sealed class Finder
    {
        const int WordBoundaries = 1;
        const int Done = -1;

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate IntPtr OpenFn(int kind, [MarshalAs(UnmanagedType.LPStr)] string locale, IntPtr text, int length,
            ref int status);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate int StepFn(IntPtr iterator);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate void CloseFn(IntPtr iterator);

        readonly OpenFn _open;
        readonly StepFn _first, _next;
        readonly CloseFn _close;

        Finder(OpenFn open, StepFn first, StepFn next, CloseFn close)
        {
            _open = open;
            _first = first;
            _next = next;
            _close = close;
        }

        public static Finder? Load()
        {
            foreach (var (library, version) in Candidates())
            {
                if (!NativeLibrary.TryLoad(library, out var handle)) continue;
                foreach (var suffix in Suffixes(version))
                {
                    if (!NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open)
                        || !NativeLibrary.TryGetExport(handle, "ubrk_first" + suffix, out var first)
                        || !NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next)
                        || !NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out var close))
                        continue;
                    return new Finder(Marshal.GetDelegateForFunctionPointer<OpenFn>(open),
                        Marshal.GetDelegateForFunctionPointer<StepFn>(first),
                        Marshal.GetDelegateForFunctionPointer<StepFn>(next),
                        Marshal.GetDelegateForFunctionPointer<CloseFn>(close));
                }
                NativeLibrary.Free(handle);
            }
            return null;
        }

        /// <summary>The library's file names on each system; on Linux its major version is in the name.</summary>
        static IEnumerable<(string Library, int Version)> Candidates()
        {
            if (OperatingSystem.IsWindows())
            {
                yield return ("icu.dll", 0);
                yield return ("icuuc.dll", 0);
            }
            else if (OperatingSystem.IsMacOS())
                yield return ("/usr/lib/libicucore.dylib", 0);
            else
            {
                for (var version = 90; version >= 50; version--) yield return ($"libicuuc.so.{version}", version);
                yield return ("libicuuc.so", 0);
            }
        }

        /// <summary>Function names carry the major version on most Linux builds, and none elsewhere.</summary>
        static IEnumerable<string> Suffixes(int version)
        {
            yield return "";
            if (version > 0) yield return "_" + version;
            else
                for (var v = 90; v >= 50; v--) yield return "_" + v;
        }

        public void Find(string text, List<int> into)
        {
            // The iterator reads the text in place for as long as it lives, so the string stays pinned till then.
            var pin = GCHandle.Alloc(text, GCHandleType.Pinned);
            try
            {
                var status = 0;
                var iterator = _open(WordBoundaries, "", pin.AddrOfPinnedObject(), text.Length, ref status);
                if (status > 0 || iterator == IntPtr.Zero) return;
                try
                {
                    for (var at = _first(iterator); at != Done; at = _next(iterator))
                        if (at > 0 && at < text.Length && IsUnspaced(text[at - 1]) && IsUnspaced(text[at]))
                            into.Add(at);
                }
                finally { _close(iterator); }
            }
            finally { pin.Free(); }
        }
    }
}
