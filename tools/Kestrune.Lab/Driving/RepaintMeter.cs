using System.Diagnostics;

namespace Kestrune.Lab.Driving;

/// <summary>Measures what the interface on the screen costs, at rest and when all of it is repainted.</summary>
public static class RepaintMeter
{
    const int Rounds = 200;

    /// <summary>Checks that the screen as it stands costs nothing, and under "bench" reports the time of a full repaint.</summary>
    public static void MeasureRepaint(this LabDriver game, string screen)
    {
        // The painter alternates between two records, and each must first grow to its size.
        CanvasPainter.Paint();
        CanvasPainter.Paint();
        var (pixels, allocated) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var round = 0; round < Rounds; round++)
        {
            Canvases.LayOut();
            pixels += CanvasPainter.Paint();
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        game.Check(pixels == 0 && allocated == 0, $"{screen}, unchanged: {pixels} pixels repainted, {allocated} bytes allocated");
        if (game.IsBenchmark)
            game.Report($"{screen}RepaintMs", Enumerable.Range(0, Rounds).Select(_ => TimeFullRepaint()).Order().ToArray()[Rounds / 2]);
    }

    static double TimeFullRepaint()
    {
        var start = Stopwatch.GetTimestamp();
        CanvasPainter.Invalidate();
        Canvases.LayOut();
        CanvasPainter.Paint();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
