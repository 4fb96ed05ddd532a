/*
 * Keeps one merge table in memory and answers lookups by id, by condition or in line order.
 * DefaultDataTableHelper feeds it through AddDataRow, which parses one line into a new row and
 * passes it to InternalAddDataRow. A dictionary, a list and two cached end rows describe the same
 * set of rows, so a change to the set has to update them together. Lookups by id use the
 * dictionary; searches and enumeration walk the list.
 */
using System.Collections;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge.Tables;

public sealed partial class DataTableManager
{
    /// <summary>The rows of one merge table by id, in the order their lines stand in the text.</summary>
    public sealed class DataTable<T> : DataTableBase, IDataTable<T>, IEnumerable<T> where T : class, IDataRow, new()
    {
        // Ids map to rows; a separate list keeps the order of the lines, whatever the ids.
        readonly Dictionary<int, T> m_DataSet = [];
        readonly List<T> m_Rows = [];
        /// <summary>
        /// Cached rows with the lowest and highest id, both null while the table is empty. Adding
        /// compares the new row with them; removing one of them forces a rescan.
        /// </summary>
        T? m_MinIdDataRow;
        T? m_MaxIdDataRow;

        public DataTable(string? name) : base(name) { }

        public override Type Type => typeof(T);

        public override int Count => m_DataSet.Count;

        public T? this[int id] => GetDataRow(id);

        public T? MinIdDataRow => m_MinIdDataRow;

        public T? MaxIdDataRow => m_MaxIdDataRow;

        public override bool HasDataRow(int id) => m_DataSet.ContainsKey(id);

        public T? GetDataRow(int id) => m_DataSet.GetValueOrDefault(id);

        public bool HasDataRow(Predicate<T>? condition) => GetDataRow(condition) is not null;

        /// <summary>The first row, in line order, that meets the condition; or null.</summary>
        public T? GetDataRow(Predicate<T>? condition)
        {
            if (condition is null) throw new FrameworkException("Condition is invalid.");
            foreach (var row in m_Rows)
                if (condition(row)) return row;
            return null;
        }

        public T[] GetDataRows(Predicate<T>? condition)
        {
            // Checked here so that a null condition raises the framework's own exception, not the
            // one FindAll would throw.
            if (condition is null) throw new FrameworkException("Condition is invalid.");
            return m_Rows.FindAll(condition).ToArray();
        }

        public void GetDataRows(Predicate<T>? condition, List<T>? results)
        {
            // Both arguments are checked before Clear, so a rejected call leaves the caller's list
            // as it was.
            if (condition is null) throw new FrameworkException("Condition is invalid.");
            if (results is null) throw new FrameworkException("Results is invalid.");
            results.Clear();
            foreach (var row in m_Rows)
                if (condition(row)) results.Add(row);
        }

        public T[] GetAllDataRows() => m_Rows.ToArray();

        public void GetAllDataRows(List<T>? results)
        {
            if (results is null) throw new FrameworkException("Results is invalid.");
            results.Clear();
            results.AddRange(m_Rows);
        }

        public override bool AddDataRow(string dataRowString)
        {
            T row;
            bool parsed;
            try
            {
                // The constructor and the parser both run inside the try, so a failure in either
                // is reported with the table's type and name. A FrameworkException passes through
                // unwrapped.
                row = new T();
                parsed = row.ParseDataRow(dataRowString);
            }
            catch (Exception exception) when (exception is not FrameworkException)
            {
                throw new FrameworkException(
                    $"Can not parse data row string for data table '{new TypeNamePair(typeof(T), Name)}' with exception '{exception}'.",
                    exception);
            }
            if (!parsed) return false;
            InternalAddDataRow(row);
            return true;
        }

        void InternalAddDataRow(T row)
        {
            // Tested before anything is stored, so a duplicate id throws and leaves the table as
            // it was. In a text load, ParseData catches this and returns false, with the earlier
            // rows kept.
            if (m_DataSet.ContainsKey(row.Id))
                throw new FrameworkException(
                    $"Already exist '{row.Id}' in data table '{new TypeNamePair(typeof(T), Name)}'.");
            m_DataSet.Add(row.Id, row);
            m_Rows.Add(row);
            if (m_MinIdDataRow is null || m_MinIdDataRow.Id > row.Id) m_MinIdDataRow = row;
            if (m_MaxIdDataRow is null || m_MaxIdDataRow.Id < row.Id) m_MaxIdDataRow = row;
        }

        public override bool RemoveDataRow(int id)
        {
            if (!m_DataSet.Remove(id, out var row)) return false;
            m_Rows.Remove(row);
            // Only losing an end row can move the ends. With ids 5, 2, 9, removing 5 changes
            // neither; removing 9 rescans 5 and 2 and gives lowest 2, highest 5. When the last row
            // goes, the loop finds nothing and both stay null.
            if (row == m_MinIdDataRow || row == m_MaxIdDataRow)
            {
                m_MinIdDataRow = m_MaxIdDataRow = null;
                foreach (var left in m_Rows)
                {
                    if (m_MinIdDataRow is null || m_MinIdDataRow.Id > left.Id) m_MinIdDataRow = left;
                    if (m_MaxIdDataRow is null || m_MaxIdDataRow.Id < left.Id) m_MaxIdDataRow = left;
                }
            }
            return true;
        }

        public override void RemoveAllDataRows()
        {
            m_DataSet.Clear();
            m_Rows.Clear();
            m_MinIdDataRow = m_MaxIdDataRow = null;
        }

        public override void Shutdown() => RemoveAllDataRows();

        /// <summary>
        /// This walks the live list, so adding or removing rows during a foreach makes the
        /// enumerator throw; loop over GetAllDataRows, a copy, to do that.
        /// </summary>
        public IEnumerator<T> GetEnumerator() => m_Rows.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
