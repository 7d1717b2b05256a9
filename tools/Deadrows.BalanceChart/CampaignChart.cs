/*
 * Lays out a grid of plots and writes it to a PNG. Save groups the runs by skill, has Cell build
 * one ScottPlot plot for each pair of skill and measure, and pastes the rendered cells onto a
 * single Skia surface. Cell names the ChartFont font, so ChartFont.Use has to register it first
 * for the text to appear.
 */
using ScottPlot;
using SkiaSharp;

namespace Deadrows.BalanceChart;

/// <summary>
/// The chart of several campaigns: a column per skill, a row per measure (balance, income, kills, day
/// length) by day, one line per seed, each death marked with a cross on the day it happened.
/// </summary>
public static class CampaignChart
{
    public const int CellWidth = 720;
    public const int CellHeight = 300;

    /// <summary>
    /// The position here is the grid row, and Cell tests it by number: row 0 carries the seed
    /// legend, row 1 the dotted line. Reordering the entries means changing those tests too.
    /// </summary>
    private static readonly (string Title, Func<CampaignDay, double> Value)[] Measures =
    [
        ("Balance after the results screen ($)", day => day.Balance),
        ("Income booked ($; dotted: shown with the reward)", day => day.Income),
        ("Kills", day => day.Kills),
        ("Day length (s of play)", day => day.Seconds),
    ];

    public static void Save(IReadOnlyList<CampaignRun> runs, string pngPath)
    {
        // Puts "human" first; the sort is stable, so other skills keep their order of appearance.
        // GoalTable orders its columns the same way.
        var skills = runs.Select(run => run.Skill).Distinct().OrderBy(skill => skill == "human" ? 0 : 1).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(CellWidth * skills.Count, CellHeight * Measures.Length));
        surface.Canvas.Clear(SKColors.White);
        for (var column = 0; column < skills.Count; column++)
        {
            var ofSkill = runs.Where(run => run.Skill == skills[column]).OrderBy(run => run.Seed).ToList();
            for (var row = 0; row < Measures.Length; row++)
            {
                var plot = Cell(ofSkill, skills[column], row);
                using var cell = SKBitmap.Decode(plot.GetImageBytes(CellWidth, CellHeight, ImageFormat.Png));
                using var picture = SKImage.FromBitmap(cell);
                // Column 1, row 2 lands at (720, 600).
                surface.Canvas.DrawImage(picture, column * CellWidth, row * CellHeight, new SKSamplingOptions(SKFilterMode.Linear));
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    private static Plot Cell(IReadOnlyList<CampaignRun> runs, string skill, int row)
    {
        var (title, value) = Measures[row];
        var plot = new Plot();
        plot.Title($"{skill}: {title}", size: 13);
        plot.XLabel("day");
        plot.Font.Set(ChartFont.Name);
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < runs.Count; i++)
        {
            var days = runs[i].Days;
            // The colour follows the run's place in seed order, so a seed keeps it down the whole
            // column and one legend in row 0 is enough.
            var color = palette.GetColor(i);
            var xs = days.Select(day => (double)day.Day).ToArray();
            var line = plot.Add.Scatter(xs, days.Select(value).ToArray(), color);
            line.MarkerSize = 3;
            if (row == 0) line.LegendText = $"seed {runs[i].Seed}";
            if (row == 1)
            {
                var shown = plot.Add.Scatter(xs, days.Select(day => (double)day.IncomeShown).ToArray(), color);
                shown.LinePattern = LinePattern.Dotted;
                shown.MarkerSize = 0;
            }
            foreach (var death in days.Where(day => day.Result == "lost"))
            {
                var cross = plot.Add.Marker(death.Day, value(death), MarkerShape.Eks, 12, Colors.Red);
                cross.MarkerLineWidth = 2;
            }
        }
        if (row == 0) plot.ShowLegend(Alignment.UpperLeft);
        // Leaves one free day on the right: a last day of 40 gives a limit of 41. Without any days
        // the fallback 1 gives 2, so the axis never collapses.
        plot.Axes.SetLimitsX(0, Math.Max(2, runs.SelectMany(run => run.Days).Select(day => day.Day).DefaultIfEmpty(1).Max() + 1));
        return plot;
    }
}
