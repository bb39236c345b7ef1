/*
 * Caps what Envelope.Decompress gives out: it wraps the gzip stream in this one with
 * LargestUnpacked as the limit. Reading goes forward only, and both Read overloads end in the one
 * that counts the bytes and compares the total with the limit. Disposing it disposes the wrapped
 * stream as well.
 */
namespace MardoviUtils;

public static partial class Envelope
{
    /// <summary>Reads another stream up to a number of bytes, and fails rather than give one more.</summary>
    private sealed class Bounded(Stream inner, long largest) : Stream
    {
        private long m_Read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => m_Read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var read = inner.Read(buffer);
            // Reaching the limit exactly is allowed; one byte more throws, and as the total never
            // falls, later reads throw too. With LargestUnpacked, 67,108,864 bytes pass, and the
            // shift by 20 puts 64 in the message.
            m_Read += read;
            return m_Read <= largest
                ? read
                : throw new InvalidDataException($"The packed bytes unpack to more than {largest >> 20} MB.");
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
