/*
 * Checks that the log survives a stream that cannot be written and that opening a log file keeps
 * the one from the run before. The first test attaches a failing stream and reads the error
 * output; the second opens the same path three times.
 */
namespace ShapeQuest.Platform.Tests.Core;

public class LogTests
{
    private sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the failure appears whichever one the log's writer uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_full_disk_is_said_once_on_standard_error_and_the_log_goes_on()
    {
        var errors = new StringWriter();
        var log = new Log { EchoToConsole = false, ErrorOutput = errors };
        log.Attach(new FullDisk(), "/data/log.txt");
        log.Info("one");
        log.Info("two");
        Assert.Equal(["one", "two"], log.History);
        // Trim drops the closing line break, so the split gives one entry per message: two failed
        // writes, one message.
        var said = errors.ToString().Trim().Split('\n');
        Assert.Single(said);
        Assert.Contains("/data/log.txt could not be written (No space left on device)", said[0]);
    }

    [Fact]
    public void The_previous_run_log_is_kept_as_log_txt_1()
    {
        var dir = Directory.CreateTempSubdirectory("sq-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "log.txt");
            foreach (var run in new[] { "first", "second", "third" })
            {
                // Each log is disposed at the end of its pass, before the next one opens the path.
                // On the third pass "second" moves to the suffixed file and replaces "first",
                // which leaves two files.
                using var log = new Log { EchoToConsole = false };
                log.OpenFile(path);
                log.Info(run + " run");
            }
            Assert.Equal("third run", File.ReadAllText(path).Trim());
            Assert.Equal("second run", File.ReadAllText(path + Log.PreviousSuffix).Trim());
            Assert.Equal(2, Directory.GetFiles(dir).Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
