namespace Varnhold.Desktop.Tests;

/// <summary>The switches that change what the hero holds in battle stay off on a player's own save.</summary>
public class TestSwitchesTests
{
    [SkippableTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Skills_on_the_command_line_answer_only_for_a_developer_or_on_a_copy_of_the_save(bool developer, bool ignored)
    {
        DesktopRunner.RequireXvfb();
        string[] args = ["--scene", "6", "--skills", "SkillBubbleShield"];
        var run = DesktopRunner.Run(5, null, developer ? [.. args, "--developer"] : args);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(ignored, run.Output.Contains("--skills is ignored on your own save", StringComparison.Ordinal));
    }
}
