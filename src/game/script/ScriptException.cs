namespace Brantox.VorbexScript;

/// <summary>Every failure of a script, while it is compiled or while it runs.</summary>
public sealed class ScriptException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Call at each level of a recursion whose depth the script decides.</summary>
    internal static void ThrowIfNestedTooDeeply()
    {
        if (!System.Runtime.CompilerServices.RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new ScriptException("The script is nested too deeply.");
    }
}
