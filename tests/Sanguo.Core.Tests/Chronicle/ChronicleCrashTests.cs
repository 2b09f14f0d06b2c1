using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Chronicle;

/// <summary>A game killed while it writes its chronicle: what the file keeps is a prefix of the rows, in the
/// same commits as the campaign's own changes of the same frames.</summary>
public sealed class ChronicleCrashTests : StoreTestBase
{
    [Fact]
    public void AChildKilledWhileAppendingLeavesAPrefix_InStepWithItsOtherChanges()
    {
        for (var round = 0; round < 3; round++)
        {
            var path = Path.Combine(Folder, $"crash{round}", "settings.db");
            long acked;
            using (var child = ChildProcess.Start("chronicle-writer", path))
            {
                acked = StoreTests.WaitForAcks(child, 3 + round * 4);
                child.Kill();
                child.WaitForExit();
            }

            using var store = SettingsStore.Open(path);
            var rows = store.ChronicleRows(ChildProcess.Slot);
            for (var i = 0; i < rows.Count; i++)
                Assert.Equal(ChildProcess.EntryOf(i), rows[i]);
            Assert.True(rows.Count > acked, $"row {acked} was acknowledged but the chronicle ends at {rows.Count - 1}");
            // Each frame appended row n and set "last" to n: both reach the file together or not at all.
            Assert.Equal((rows.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("last"));
        }
    }
}
