using Brantox.Engine;

namespace Brantox.Core;

/// <summary>
/// Something kept in the save file. Each record also has a static <c>Load_v_0_X(reader, major, minor)</c>, which
/// reads the body of that file version into a new record and throws on data that cannot be right.
/// </summary>
public interface ISaveRecord : IShared
{
    void Save(BinaryWriter writer);
}
