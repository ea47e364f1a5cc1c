/*
 * Plays short written sequences of frames through RedrawPolicy and checks for each one whether it
 * must be drawn.
 */
using IdleKeep.Desktop.Rendering;

namespace IdleKeep.Tests.Desktop;

public sealed class RedrawPolicyTests
{
    // Each step: seconds since start, whether the frame changed, the window's width, whether a screenshot is due;
    // then whether it is drawn.
    [Theory]
    [InlineData("0 same 540 no: draw", "0.02 same 540 no: skip", "0.04 same 540 no: skip")]
    [InlineData("0 same 540 no: draw", "0.02 changed 540 no: draw", "0.04 same 540 no: skip")]
    [InlineData("0 same 540 no: draw", "0.02 same 600 no: draw", "0.04 same 600 no: skip", "0.06 same 540 no: draw")]
    [InlineData("0 same 540 no: draw", "0.02 same 540 yes: draw")]
    [InlineData("0 same 540 no: draw", "0.49 same 540 no: skip", "0.5 same 540 no: draw", "0.7 same 540 no: skip", "1.0 same 540 no: draw")]
    public void A_frame_is_drawn_when_it_changed_the_window_changed_a_screenshot_waits_or_half_a_second_passed(params string[] steps)
    {
        // One policy serves the whole sequence, since each answer depends on the frames before. In
        // the last case 0.7 is skipped because only 0.2 seconds have passed since the drawing at
        // 0.5, and 1.0 is drawn again.
        var policy = new RedrawPolicy();
        foreach (var step in steps)
        {
            var (input, expected) = (step.Split(": ")[0].Split(' '), step.Split(": ")[1]);
            // The height stays at 960, so only the width stands for a resized window. The
            // invariant culture makes "0.02" read the same on any machine.
            var drawn = policy.MustDraw(input[1] == "changed", int.Parse(input[2]), 960, double.Parse(input[0], System.Globalization.CultureInfo.InvariantCulture), input[3] == "yes");
            Assert.True(drawn == (expected == "draw"), $"at {step}");
        }
    }
}
