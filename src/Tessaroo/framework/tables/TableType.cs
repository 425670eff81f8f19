namespace CorvaneTable;

/// <summary>The type code in the high half of a tag. A repeated column is 100 + its element's code.</summary>
public enum TableType : ushort
{
    Int16 = 1,
    Int32 = 2,
    Int64 = 3,
    UInt16 = 4,
    UInt32 = 5,
    UInt64 = 6,
    Float = 7,
    String = 8,
    Bool = 9,
    Enum = 10,
    Struct = 11,
    Double = 12,
    RepeatedInt16 = 101,
    RepeatedInt32 = 102,
    RepeatedInt64 = 103,
    RepeatedUInt16 = 104,
    RepeatedUInt32 = 105,
    RepeatedUInt64 = 106,
    RepeatedFloat = 107,
    RepeatedString = 108,
    RepeatedBool = 109,
    RepeatedEnum = 110,
    RepeatedStruct = 111,
}
