using System.Text.Json;

namespace Brantox.Dev;

/// <summary>What one kind of fault did over all its trials.</summary>
public sealed class FaultTally(string file, string fault, bool sealedFile)
{
    public string File { get; } = file;
    public string Fault { get; } = fault;
    public bool Sealed { get; } = sealedFile;
    public int Trials { get; set; }

    /// <summary>The damaged copy was refused, kept aside, and the good one loaded.</summary>
    public int Refused { get; set; }

    /// <summary>A damaged copy that read as sound. Only files from before the seal can do this.</summary>
    public int DamageAccepted { get; set; }

    /// <summary>Neither the good copy nor the damaged one loaded: a completed save was lost.</summary>
    public int SaveLost { get; set; }

    /// <summary>The next save put a damaged copy over the good backup, and with it the last completed save.</summary>
    public int BackupSpoilt { get; set; }

    /// <summary>A save that failed, and the player was told another cause than the one the system gave.</summary>
    public int WronglyTold { get; set; }

    /// <summary>
    /// A sealed file may never pass damaged; an old one may be believed, as long as nothing good is lost for it: the
    /// backup outlives it.
    /// </summary>
    public bool Held => SaveLost == 0 && BackupSpoilt == 0 && WronglyTold == 0 && (!Sealed || DamageAccepted == 0);

    public override string ToString() => JsonSerializer.Serialize(this);
}
