using System.Buffers;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// A font file mapped into memory, read-only, as the bytes the font code and the rasterizer read. A Korean font is
/// several megabytes, of which checking its character map and rasterizing the glyphs a game shows touch a small
/// part: mapped, only the pages read are brought in (and they are the system's file cache, shared with every other
/// program that reads the file), where a copy on the heap would hold all of it for the whole run.
/// </summary>
internal sealed unsafe class MappedFile : MemoryManager<byte>
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;
    private readonly int length;
    private bool closed;

    private MappedFile(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        this.file = file;
        this.view = view;
        this.length = length;
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    /// <summary>The bytes of the file at <paramref name="path"/>, or null when it is missing or cannot be read. An
    /// empty file gives no bytes (nothing can be mapped).</summary>
    public static ReadOnlyMemory<byte>? Open(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            long size = new FileInfo(path).Length;
            if (size == 0) return ReadOnlyMemory<byte>.Empty;
            if (size > int.MaxValue) return null;
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            try
            {
                var view = file.CreateViewAccessor(0, size, MemoryMappedFileAccess.Read);
                return new MappedFile(file, view, (int)size).Memory;
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Unmaps <paramref name="bytes"/> when they are a mapped file's (a candidate turned down); nothing
    /// else. Its memory must not be read afterwards.</summary>
    public static void Close(ReadOnlyMemory<byte> bytes)
    {
        if (MemoryMarshal.TryGetMemoryManager(bytes, out MappedFile? mapped)) ((IDisposable)mapped).Dispose();
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        return new Span<byte>(start, length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        ArgumentOutOfRangeException.ThrowIfNegative(elementIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(elementIndex, length);
        // The view stays where it is for as long as it is mapped: nothing to pin.
        return new MemoryHandle(start + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (closed) return;
        closed = true;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
