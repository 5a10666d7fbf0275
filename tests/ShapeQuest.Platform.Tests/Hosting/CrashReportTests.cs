/*
 * Checks the text of a crash report and that two reports with the same time do not overwrite each
 * other. It fills a log, writes two reports into a temporary folder and reads back the first.
 */
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Platform.Tests.Hosting;

public class CrashReportTests
{
    [Fact]
    public void A_report_holds_time_version_error_and_the_last_log_lines_and_never_replaces_another()
    {
        var dir = Directory.CreateTempSubdirectory("sq-crash-").FullName;
        try
        {
            var log = new Log { EchoToConsole = false };
            for (var i = 0; i < 100; i++) log.Info("line " + i);
            Exception error;
            // The exception is thrown and caught because .NET fills in a stack trace only when one
            // is thrown.
            try { throw new InvalidOperationException("the crate fell through the floor"); }
            catch (InvalidOperationException e) { error = e; }
            var at = new DateTime(2026, 12, 24, 13, 5, 9);

            var first = CrashReport.Write(dir, "1.0.11", error, log, at);
            // Same folder and time as the first, so the name must be made different; a null log is
            // accepted.
            var second = CrashReport.Write(dir, "1.0.11", error, null, at);

            Assert.NotNull(first);
            Assert.NotNull(second);
            Assert.NotEqual(first, second);
            Assert.Equal(Path.Combine(dir, CrashReport.FolderName), Path.GetDirectoryName(first));
            var text = File.ReadAllText(first!);
            Assert.Contains("Time: 2026-12-24 13:05:09", text);
            Assert.Contains("Version: 1.0.11", text);
            Assert.Contains("InvalidOperationException: the crate fell through the floor", text);
            Assert.Contains("line 99", text);
            Assert.Contains("line " + (100 - CrashReport.LogLines), text);
            Assert.DoesNotContain("line " + (99 - CrashReport.LogLines) + "\n", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
