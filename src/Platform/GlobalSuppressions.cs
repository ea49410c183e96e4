using System.Diagnostics.CodeAnalysis;

// The stand-ins keep the instance shape of the services they replace, even where ours need no state.
[assembly: SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "stand-ins keep the instance API of the services they replace")]
