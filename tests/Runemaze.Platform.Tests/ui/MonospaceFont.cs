using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Every character 6 font pixels wide, lines 8 apart.</summary>
internal sealed class MonospaceFont : IPixelFont
{
    public int LineHeight => 8;

    public int Advance(char c) => 6;
}
