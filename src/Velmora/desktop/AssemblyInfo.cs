using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Velmora.Tests")]
