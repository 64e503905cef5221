namespace Runemaze.Fuzz;

// One damaged file: which shipped file it replaces, how it was made, and its bytes.
internal sealed record FuzzCase(int Seed, int Index, FuzzTarget Target, string Mutation, byte[] Bytes)
{
    public string Name => $"{Seed}-{Index}-{Mutation}";
}
