namespace ORVEX;

/// <summary>A record with work to do once all of its keys have been read.</summary>
internal interface IMappedRecord
{
    void OnMapped();
}
