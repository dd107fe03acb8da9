/*
 * Measures the memory the log allocates on the calling thread while one line is repeated 5000
 * times with a file open.
 */
namespace Kurnaz.Desktop.Tests;

public class HostLogAllocationTests
{
    [Fact]
    public void A_line_logged_again_and_again_allocates_nothing_while_it_repeats()
    {
        // the ground-contact line of the dog levels comes every physics step
        var dir = Path.Combine(Path.GetTempPath(), "kurnaz-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var log = new HostLog(HostLog.MaxBytes, TextWriter.Null);
            log.OpenFile(dir);
            const string line = "zemineTemas";
            // Ten writes come first, so that the one-time costs of the first line and of starting
            // a repeat stay out of the measurement.
            for (int i = 0; i < 10; i++) log.Write(line);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5000; i++) log.Write(line);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
