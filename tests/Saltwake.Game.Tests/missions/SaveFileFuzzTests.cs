/*
 * Feeds damaged, random, oversized and endless input to both readers and checks how they fail. The
 * damaged files start from s_ValidFiles, built from the hand-written vectors and not by the
 * encoder, so a writer error can't hide here. Mutate edits a copy, ReadBothWays runs each reader
 * over the result, and the hostile files additionally have their allocations measured. The random
 * rounds use fixed seeds, and a failure reports the round and the bytes in hex so that it can be
 * replayed.
 */
using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Missions;

/// <summary>Whatever the bytes, reading returns a list or throws <see cref="SaveFileFormatException"/>, and nothing else.</summary>
public class SaveFileFuzzTests
{
    /// <summary>
    /// The order matters for the first element, whose header the random-bytes test copies. The
    /// sizes cover an empty list, a single full record, and lists with class-with-id records and
    /// different runs of nulls.
    /// </summary>
    private static readonly byte[][] s_ValidFiles =
    [
        SaveFileVectors.Statistics([]),
        SaveFileVectors.Statistics(SaveFileEncodingTests.StatEntries(1)),
        SaveFileVectors.Statistics(SaveFileEncodingTests.StatEntries(5)),
        SaveFileVectors.Statistics(SaveFileEncodingTests.StatEntries(9)),
        SaveFileVectors.Missions(SaveFileEncodingTests.MissionEntries(5)),
    ];

    private static readonly Func<Stream, object>[] s_Readers = [SaveFileEncoding.ReadStatistics, SaveFileEncoding.ReadMissions];

    [Fact]
    public void Every_truncation_is_a_format_error()
    {
        foreach (var file in s_ValidFiles)
        {
            // The loop starts at zero bytes and stops one short of the whole file, so even a file
            // that lacks nothing but its end-of-message byte must be refused.
            for (var length = 0; length < file.Length; length++)
            {
                var prefix = file[..length];
                Assert.Throws<SaveFileFormatException>(() => SaveFileEncoding.ReadStatistics(new MemoryStream(prefix)));
                Assert.Throws<SaveFileFormatException>(() => SaveFileEncoding.ReadMissions(new MemoryStream(prefix)));
            }
        }
    }

    [Fact]
    public void Flipped_inserted_and_removed_bytes_give_a_list_or_a_format_error()
    {
        var random = new GameRandom(0x5A17_3A4E);
        for (var round = 0; round < 20_000; round++)
        {
            var bytes = Mutate(s_ValidFiles[random.Range(0, s_ValidFiles.Length)], random);

            ReadBothWays(bytes, "round " + round);
        }
    }

    [Fact]
    public void Random_bytes_behind_a_valid_header_give_a_format_error()
    {
        var random = new GameRandom(0x0DDB_A115);
        for (var round = 0; round < 2_000; round++)
        {
            // Seventeen bytes are the whole header: one type byte and four Int32s. Keeping them
            // valid lets the random part reach the record parsing and not fail on the header; a
            // draw of 0 leaves the header alone.
            var bytes = new byte[17 + random.Range(0, 400)];
            s_ValidFiles[0].AsSpan(0, 17).CopyTo(bytes);
            for (var i = 17; i < bytes.Length; i++)
            {
                bytes[i] = (byte)random.Range(0, 256);
            }

            ReadBothWays(bytes, "round " + round);
        }
    }

    [Fact]
    public void Huge_counts_lengths_and_nesting_allocate_no_more_than_the_file_justifies()
    {
        foreach (var (name, bytes) in HostileSaveFiles.All())
        {
            foreach (var read in s_Readers)
            {
                // The counter belongs to the current thread, so work on other threads doesn't
                // disturb the measurement, and what the thrown exception costs is included.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => read(new MemoryStream(bytes)));
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

                Assert.True(error is null or SaveFileFormatException, name + ": " + error);
                // The budget is 1 MiB for fixed costs plus 64 bytes for each byte of the file. A
                // 300-byte file may cost 1,067,776 bytes, far below what a claimed int.MaxValue
                // slots would take.
                Assert.True(allocated < (1 << 20) + (64L * bytes.Length), name + " allocated " + allocated + " bytes for a file of " + bytes.Length);
            }
        }
    }

    [Fact]
    public void An_endless_stream_stops_at_the_length_limit()
    {
        Assert.Throws<SaveFileFormatException>(() => SaveFileEncoding.ReadStatistics(new EndlessStream()));
    }

    private static void ReadBothWays(byte[] bytes, string context)
    {
        foreach (var read in s_Readers)
        {
            // A list is as good as a format error here, since some edits change just a value and
            // leave the file readable. Any other exception type fails.
            var error = Record.Exception(() => read(new MemoryStream(bytes)));
            Assert.True(error is null or SaveFileFormatException, context + ": " + error + "\n" + Convert.ToHexString(bytes));
        }
    }

    /// <summary>
    /// Makes one to four edits on a copy, so the shared files stay intact between rounds. Removals
    /// can empty the list, and the loop then stops, because no position is left to pick.
    /// </summary>
    private static byte[] Mutate(byte[] file, GameRandom random)
    {
        var bytes = new List<byte>(file);
        var edits = 1 + random.Range(0, 4);
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Range(0, bytes.Count);
            switch (random.Range(0, 5))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Range(0, 8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Range(0, 256);
                    break;
                case 2:
                    // Integers near the edges are where counts and lengths go wrong.
                    var edge = new[] { 0x7F, 0x80, 0xFF, 0x00, 0x01, 0xFE }[random.Range(0, 6)];
                    // The same byte fills up to four places, fewer at the end of the file. On an
                    // aligned Int32, 0xFF gives -1 and 0x7F gives 2139062143.
                    for (var i = at; i < Math.Min(at + 4, bytes.Count); i++)
                    {
                        bytes[i] = (byte)edge;
                    }

                    break;
                case 3:
                    bytes.Insert(at, (byte)random.Range(0, 256));
                    break;
                default:
                    bytes.RemoveAt(at);
                    break;
            }
        }

        return [.. bytes];
    }

    private sealed class EndlessStream : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Reports every request as filled and leaves the buffer as it was, so the end of the
        /// stream is never signalled. Length and seeking are refused too, so a reader can't learn
        /// the size beforehand and has to stop by itself.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => count;

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
