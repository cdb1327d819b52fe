using System.Collections.Generic;
using System.Linq;

namespace Swatfest.Tests.Services;

/// <summary>The overlay's steps as they were seen: up for a fade-in, down for a fade-out, with the game time of each and the scene it began in.</summary>
internal sealed class FadeSteps
{
    // A step is a tenth; setting the overlay opaque after the last fade-in step only rounds it.
    private const float StepSize = 0.05f;

    public List<(int Direction, double GameTime, string? Scene)> Steps { get; } = new();

    public int Ups => Steps.Count(s => s.Direction > 0);

    public int Downs => Steps.Count(s => s.Direction < 0);

    /// <summary>The directions in order, as one text: "+" for a fade-in step, "-" for a fade-out step.</summary>
    public string Pattern => string.Concat(Steps.Select(s => s.Direction > 0 ? '+' : '-'));

    public IEnumerable<double> Gaps => Steps.Zip(Steps.Skip(1), (a, b) => b.GameTime - a.GameTime);

    public void Note(float change, double gameTime, string? scene)
    {
        if (change > StepSize)
        {
            Steps.Add((1, gameTime, scene));
        }
        else if (change < -StepSize)
        {
            Steps.Add((-1, gameTime, scene));
        }
    }
}
