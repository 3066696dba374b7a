using SkiaSharp;
using Svg.Skia;

namespace Cinderwake.Engine.Graphics;

public static partial class Art
{
    // Touches every kind of element the art is written with, so that their readers are compiled too.
    const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" stroke="#14101f" stroke-width="2" stroke-linecap="round">
          <style>.flat { stroke: none } .line { fill: none }</style>
          <defs><g id="u"><path class="flat" d="M0,0L4,4Z" fill="#fff"/></g>
            <clipPath id="c"><rect width="60" height="60"/></clipPath><linearGradient id="g"><stop offset="0" stop-color="#f2c14e"/><stop offset="1" stop-color="#5a2447" stop-opacity="0.5"/></linearGradient>
            <radialGradient id="r"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0"/></radialGradient></defs>
          <g transform="translate(2 2) rotate(5)" opacity="0.9">
            <path d="M4 4 L60 4 Q62 30 32 60 C20 50 10 40 4 4 Z" fill="url(#g)" stroke="#14101f" stroke-width="2" stroke-linejoin="round"/>
            <circle cx="32" cy="24" r="10" fill="url(#r)"/><ellipse cx="20" cy="40" rx="6" ry="3" fill="#fff"/>
            <rect x="8" y="8" width="10" height="6" rx="2" fill="#a866d8"/><polygon points="40,40 50,44 44,54" fill="#e0504a"/>
            <polyline class="line" points="10,50 20,56 30,50" stroke="#fff"/><use href="#u" x="30" y="30"/>
            <path clip-path="url(#c)" d="M0,0H64V64Z" fill="#5f7290" fill-opacity=".5"/><line x1="0" y1="0" x2="64" y2="64" stroke="#000"/>
          </g>
        </svg>
        """;

    /// <summary>
    /// Loads and compiles the libraries that read and paint drawings, on a thread of its own, so that the first real drawing of a
    /// window does not wait for them. It shares nothing with the game, and may run while the game starts.
    /// </summary>
    public static Task WarmLibrariesInBackground() => Task.Run(() =>
    {
        try
        {
            using var svg = new SKSvg();
            using var picture = svg.FromSvg(Sample);
            var info = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Clear();
            surface.Canvas.DrawPicture(picture);
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(new SKRect(0, 0, 64, 64), useRTree: true).DrawPicture(picture);
            using var recorded = recorder.EndRecording();
            using var font = new SKFont(SKTypeface.Default, 64);
            using var glyph = font.GetGlyphPath(font.GetGlyph('C'));
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 3 };
            surface.Canvas.DrawPath(glyph ?? new SKPath(), paint);
            _ = System.Xml.Linq.XElement.Parse(Sample);
        }
        catch (Exception exception)
        {
            // Only time is lost: the first real drawing loads them instead.
            EngineLog.Warning($"The drawing libraries could not be warmed: {exception.Message}");
        }
    });
}
