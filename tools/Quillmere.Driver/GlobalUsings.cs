global using Quillmere.Engine;
global using Quillmere.Engine.Layout;
global using Quillmere.Engine.Scene;
global using SkiaSharp;
